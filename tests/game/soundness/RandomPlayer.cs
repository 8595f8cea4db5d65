/*
 * Chooses and gives random inputs to a game, and remembers the latest for failure messages. Move
 * picks from a weighted table, or while the player is absorbed in a panel, mostly clicks on
 * controls; each input returns a short description that Note adds to the trail. The aiming methods
 * favour what can really be hit and has been clicked least. All choices come from the dice passed
 * in, so adding or reordering a draw changes every game that follows from a seed.
 */
using DeepDrill.Scenes;
using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>Plays by dice, through the real input queue. Most clicks go to a control that is within reach.</summary>
internal sealed class RandomPlayer
{
    private const int TrailLength = 12;

    private static readonly (int Width, int Height)[] windowSizes =
        [(960, 540), (1280, 720), (1920, 1080), (960, 1200), (2560, 1080), (1013, 777)];

    private static readonly string[] words = ["a", "12", " ", "-1", "<link=x>", "\"", "é漢😀", "two\nlines", new('W', 300)];
    /// <summary>
    /// Seconds, in rising order, up to more than eleven days. Stall takes the first five, so a new
    /// value must keep its place in the order.
    /// </summary>
    private static readonly double[] spans = [0.3, 2, 20, 300, 3600, 30_000, 86_400, 1_000_000];

    private readonly GameHarness game;
    private readonly Random dice;
    private readonly Dictionary<string, int> clicks;
    private readonly Func<string>[] moves;
    private readonly Queue<string> trail = [];

    // For a while the player keeps to the open panel, as it takes several clicks in a row to get anywhere in one.
    private bool isAbsorbed;

    /// <param name="clicks">How often each control has been clicked; those with the fewest are preferred.</param>
    public RandomPlayer(GameHarness game, Random dice, Dictionary<string, int> clicks)
    {
        (this.game, this.dice, this.clicks) = (game, dice, clicks);
        (int Weight, Func<string> Move)[] table =
        [
            (520, () => Click(AimAtControl(), 1)),
            (60, () => Click(AimAtControl(), 2)),
            (90, () => Click(AimAtWorld(), dice.Next(1, 3))),
            (40, () => Click((Anywhere(), "anywhere"), 1)),
            (60, Drag),
            (70, Wheel),
            (25, () => Press(EKey.Escape)),
            (15, () => Press(dice.Pick(Enum.GetValues<EKey>()))),
            (15, Type),
            (10, Resize),
            (10, Minimise),
            (5, JumpClock),
            (5, Stall),
            (2, Restart),
        ];
        // Each move is repeated by its weight, so that a plain pick is a weighted one. The weights
        // add up to 927, which makes a restart 2 picks in 927.
        moves = [.. table.SelectMany(row => Enumerable.Repeat(row.Move, row.Weight))];
    }

    /// <summary>The last few inputs, oldest first.</summary>
    public string Trail => string.Join("; ", trail).Replace("Game/HUD/", "", StringComparison.Ordinal);

    /// <summary>Gives one input. Mostly the next follows at once, while panels still slide.</summary>
    public void Move()
    {
        // Absorption begins with a chance of 1 in 4 per move while a panel is visible, lasts with
        // 19 in 20, and ends at once when no panel is left.
        isAbsorbed = Soundness.Panels.Any(HUD.IsVisible) && (isAbsorbed ? dice.Next(20) > 0 : dice.Next(4) == 0);
        if (UIInput.IsEditingText && dice.Next(2) == 0)
            Note(Type());
        else
            Note(isAbsorbed && dice.Next(4) > 0 ? Click(AimAtControl(), dice.Next(8) == 0 ? 2 : 1) : dice.Pick(moves)());
        if (dice.Next(3) == 0)
            Wait(dice.Next(20) == 0 ? 6 : 0.4);
    }

    /// <summary>Gets back to the bare world with Escape, or where that is not meant to work, with what can be clicked.</summary>
    public bool FindTheWayOut()
    {
        // Otherwise the controls that lead out of a panel would be aimed at last.
        isAbsorbed = false;
        for (var tries = 0; tries < 200 && !IsOut(); tries++)
        {
            // Four times Escape, then by turns: try 4 clicks a control, 5 the world, 6 is Escape
            // again.
            Note(tries < 4 || tries % 3 == 0 ? Press(EKey.Escape) : Click(tries % 3 == 1 ? AimAtControl() : AimAtWorld(), 1));
            Wait(tries < 4 ? 0.4 : 2);
        }

        return IsOut();
    }

    /// <summary>
    /// A reachable tab is asked for as well, since something other than a panel may still cover the
    /// screen.
    /// </summary>
    private static bool IsOut() =>
        Game.IsReady && !Soundness.Panels.Any(HUD.IsVisible) && HUD.Instance.toggles.Exists(tab => CanReach(tab, Middle(tab)));

    private static Vector2 Middle(Control control) => control.Rect.ScreenBounds.Center;

    /// <summary>
    /// The control must be the one that the input system finds at the point, so one that is covered
    /// or off the screen fails.
    /// </summary>
    private static bool CanReach(Control control, Vector2 point) =>
        Screen.Bounds.Contains(point) && UIInput.ControlAt(point) == control;

    private static bool LeadsAway(Control control) =>
        control.Owner.Name is "Close" or "Back" || control.Owner.GetInParents<Canvas>()?.SortOrder == Layer.Bars;

    /// <summary>
    /// Takes the first three reachable controls of a shuffled list and of these the least clicked:
    /// with counts 7, 0 and 4, the second. The sort is stable, so it keeps the shuffle within each
    /// group. While absorbed, a control that leads away is chosen only if no other is reachable.
    /// </summary>
    private (Vector2, string) AimAtControl()
    {
        var controls = Scene.Roots.SelectMany(EngineHarness.ShownOnScreen).SelectMany(node => node.Components.OfType<Control>())
            .ToArray();
        dice.Shuffle(controls);
        var choice = controls.OrderBy(control => isAbsorbed && LeadsAway(control))
            .Where(control => CanReach(control, Middle(control))).Take(3)
            .MinBy(control => (isAbsorbed && LeadsAway(control), clicks.GetValueOrDefault(control.Owner.Path)));
        if (choice is null)
            return AimAtWorld();

        var path = choice.Owner.Path;
        // Counts the aim and not the click, so a drag or wheel that starts at a control counts
        // too.
        clicks[path] = clicks.GetValueOrDefault(path) + 1;
        // A slider is hit anywhere along its width, as its middle would always set the same value.
        var along = choice is Slider ? choice.Rect.ScreenBounds.Width * (dice.NextSingle() - 0.5f) : 0;
        return (Middle(choice) + new Vector2(along, 0), path);
    }

    private (Vector2, string) AimAtWorld()
    {
        // A mine without a cached reference passes as well, because null differs from Locked.
        var places = Game.Instance.MineLinker.MineObjs.Where(mine => mine.MineRefCached?.MineState != EMineState.Locked)
            .Select(mine => OnScreen(mine)).Append(Camera.Instance.WorldToScreen(Game.Instance.DepositPos))
            .Where(Screen.Bounds.Contains).ToList();
        return (places is [] ? Anywhere() : dice.Pick(places), "the world");
    }

    private Vector2 Anywhere() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size;

    private Vector2 Somewhere() => dice.Next(3) == 0 ? Anywhere() : AimAtControl().Item1;

    /// <summary>
    /// The point is fixed before the first click, so the second one lands on whatever the first has
    /// brought there.
    /// </summary>
    private string Click((Vector2 Point, string Name) target, int times)
    {
        for (var i = 0; i < times; i++)
            game.ClickAt(target.Point);
        return $"{(times > 1 ? "double " : "")}click {target.Name}";
    }

    private string Drag()
    {
        var from = Somewhere();
        // The far end lies up to a fifth of the screen beyond any edge, from -256 to 1536 on a
        // width of 1280, and the drag stops somewhere on the way to it.
        game.Drag(from, Vector2.Lerp(from, (Anywhere() * 1.4f) - (Screen.Size * 0.2f), dice.NextSingle()), dice.Next(1, 6));
        return $"drag from {from}";
    }

    private string Wheel()
    {
        var notches = dice.Next(-12, 9);
        game.Wheel(Somewhere(), notches);
        return $"wheel {notches}";
    }

    private string Press(EKey key)
    {
        game.Press(key, shift: dice.Next(4) == 0, control: key >= EKey.A && key != EKey.S);
        return key.ToString();
    }

    private string Type()
    {
        if (dice.Next(3) == 0)
            return Press(dice.Pick(Enum.GetValues<EKey>()));
        game.Type(dice.Pick(words));
        return "type";
    }

    private string Resize()
    {
        var (width, height) = dice.Pick(windowSizes);
        game.Resize(width, height);
        return $"resize to {width}x{height}";
    }

    // The next input falls into the catch-up.
    private string Minimise()
    {
        var away = dice.Pick(spans);
        // The button goes down without a release, so the game is sometimes minimised in the middle
        // of a press.
        if (dice.Next(4) == 0)
            game.Send(new MouseButton(Somewhere(), IsDown: true));
        game.Minimise();
        game.Time.Advance(TimeSpan.FromSeconds(away));
        game.Restore();
        return $"minimise for {away} s";
    }

    private string JumpClock()
    {
        // Half of the jumps go backwards, so the game also meets times earlier than those it has
        // stored.
        var seconds = dice.Pick(spans) * dice.Pick([-1, 1]);
        game.Time.Now += TimeSpan.FromSeconds(seconds);
        game.Step();
        return $"clock by {seconds} s";
    }

    private string Stall()
    {
        var seconds = dice.Pick(spans[..5]);
        game.StepBy(seconds);
        return $"a frame of {seconds} s";
    }

    // During the reload of a prestige there is no state to compare.
    private string Restart()
    {
        var away = TimeSpan.FromSeconds(dice.Pick(spans));
        // Three in four restarts of a loaded game quit properly and compare the state. The rest
        // are killed, where play since the last save may be lost, so they only have to find a
        // save.
        if (Game.IsSaveLoaded && dice.Next(4) > 0)
        {
            game.RelaunchToTheSameState(away);
            return $"restart after {away}";
        }

        game.Kill();
        game.Relaunch(away);
        Assert.False(Game.Instance.IsNewGame);
        return $"kill, and restart after {away}";
    }

    private void Wait(double seconds)
    {
        // At least three frames, and otherwise two a second: 0.4 s becomes 3 frames, and 6 s
        // becomes 12 of half a second.
        var frames = Math.Max(3, (int)(seconds * 2));
        for (var i = 0; i < frames; i++)
            game.StepBy(seconds / frames);
    }

    /// <summary>
    /// Runs after the move has returned, so when a move throws, the trail ends with the one before
    /// it.
    /// </summary>
    private void Note(string move)
    {
        trail.Enqueue(move);
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }
}
