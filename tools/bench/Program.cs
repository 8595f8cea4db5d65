using DeepDrill.Bench;

#if DEBUG
Console.Error.WriteLine("This is a debug build, which says nothing of the game's speed. Run it with \"-c Release\".");
#endif

var late = LateGame.Play();
IEnumerable<Target>[] groups =
[
    FrameFigures.Measure(late),
    DrawingFigures.Measure(late),
    CatchUpFigures.Measure(late),
    SaveFigures.Measure(late),
    WindowFigures.Measure(late),
];

var allMet = true;
foreach (var target in groups.SelectMany(group => group))
{
    Console.WriteLine(target);
    allMet &= target.IsMet;
}

return allMet ? 0 : 1;
