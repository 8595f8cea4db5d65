/*
 * Checks that a start copes with damaged save files. Cases come from two pools, bad values in
 * single fields and cut or flipped bytes, and Soak.RunAll hands the chosen ones to Start. Start
 * writes the damage over the newest one to three save files, launches, and tells from the log and
 * the gem count which file was loaded. A game that accepted a damaged file is then played on. One
 * seeded dice drives the choice of cases and the damage itself, so the order of the draws is part
 * of a run.
 */
using Xunit.Abstractions;

namespace DeepDrill.Tests;

[Trait("Category", "Soak")]
public sealed class DamagedSaveRun(ITestOutputHelper output)
{
    private const int Total = 5000;
    private const int LeastByteDamages = 1000;

    /// <summary>A section with more members lists like things, each of which gets one value of a kind, not all.</summary>
    private const int LongestRecord = 16;

    private readonly Random dice = new(Soak.Seed);
    private int accepted;
    private int setAside;

    [Fact]
    public void No_damage_crashes_the_game_and_the_newest_good_file_loads()
    {
        // Made into a list because it is both counted and sampled, and a second pass over the
        // iterator would roll the dice again.
        var fields = FieldDamages().ToList();
        var bytes = Enumerable.Range(0, Math.Max(LeastByteDamages, Total - fields.Count)).Select(ByteDamage);
        Case[] cases = [.. dice.Sample(fields, 70), .. dice.Sample(bytes, 20)];

        Soak.RunAll(cases, Start);

        output.WriteLine($"{cases.Length} damaged saves: {accepted} were still usable, {setAside} left no good file.");
        // A run in which either outcome never came up has not tested that path, so it fails.
        Assert.True(accepted > 0 && setAside > 0);
    }

    private IEnumerable<Case> FieldDamages()
    {
        string?[][] kinds = [Damage.Missing, Damage.Huge, Damage.Negative, Damage.WrongType];
        foreach (var field in Damage.FieldsOf(Fields.ParseObject(Stages.SaveOf(EStage.Late))))
        {
            // The save's root is exempt, having no parent. In a section of 17 members each field
            // gets four cases, one from each kind; in one of 16 it gets every value of every kind.
            var isOneOfMany = field.Node.Parent is JsonObject { Parent: not null, Count: > LongestRecord };
            foreach (var value in kinds.SelectMany(kind => isOneOfMany ? [dice.Pick(kind)] : kind))
            {
                var name = $"{field} = {value ?? "missing"}";
                yield return new(name, EStage.Late, () => GameHarness.Encipher(field.Spoilt(value)), MayBeUsable: true);
            }
        }
    }

    private Case ByteDamage(int number)
    {
        var stage = dice.Pick(Enum.GetValues<EStage>());
        var good = GameHarness.Encipher(Stages.SaveOf(stage));
        return number % 2 == 0
            ? new($"cut {number} of {stage}", stage, () => dice.CutOff(good), MayBeUsable: false)
            : new($"flip {number} of {stage}", stage, () => dice.FlipBit(good), MayBeUsable: false);
    }

    private void Start(Case damage)
    {
        var withScreens = dice.Next(8) == 0;
        using var game = Stages.Create(damage.Stage, withScreens);
        // Bytes is called once, so all the damaged files hold the same bytes, which the comparison
        // with the rejected files below relies on.
        var (files, damaged, count) = (game.SaveFiles(), damage.Bytes(), dice.Next(1, 4));
        foreach (var (index, path) in files.Index())
        {
            // Marks each file with its index as its gems, so that the gems after loading name the
            // file. This has to come before the damage, which overwrites the mark.
            game.EditSave(save => save["TransactionManager"]!["currP"] = $"{index}", path);
            if (index < count)
                File.WriteAllBytes(path, damaged);
        }

        // Up to here errors say why a file is refused. From here on there must be none.
        game.BeginLaunch();
        var (refusals, gems) = (0, 0L);
        Game.OnPostSaveLoad.Subscribe(
            () => (refusals, gems) = (game.Log.TakeErrors().Count, GameData.transactionManager.CurrencyPremium));
        game.RunUntilReady();

        var tried = game.Log.Messages.Count(line => line.StartsWith("Save loading from file", StringComparison.Ordinal));
        // At least the first file is damaged, so a load that needed a single try has accepted
        // damage.
        if (tried == 1)
        {
            Assert.True(damage.MayBeUsable, "The damage went unnoticed.");
            accepted++;
        }
        else if (count < files.Length)
        {
            // With two files damaged, indices 0 and 1 are refused and the game must hold 2 gems,
            // the mark of the third file.
            Assert.Equal((false, count), (Game.Instance.IsNewGame, (int)gems));
        }
        else
        {
            Assert.True(Game.Instance.IsNewGame);
            var kept = Directory.GetFiles(game.DataFolder, "*.rejected-*").Select(File.ReadAllBytes);
            Assert.Equal([damaged, damaged, damaged], kept);
            setAside++;
        }

        Assert.True(tried == 1 || refusals > 0, "A file was refused without a word.");
        if (tried == 1)
            PlayOn(game, withScreens);
    }

    private static void PlayOn(GameHarness game, bool withScreens)
    {
        // The wallet restores any count of gems, a debt too.
        if (GameData.transactionManager.CurrencyPremium >= 0)
            Soundness.AssertNoDebts();
        if (withScreens)
            game.VisitEveryPanel();
        game.StayMinimised(TimeSpan.FromSeconds(40));
        game.Run(0.6);
        game.RelaunchToTheSameState();
    }

    /// <summary>
    /// Bytes is a function, so the damage is made when the case runs and not for cases that are
    /// left out of the sample.
    /// </summary>
    private sealed record Case(string Name, EStage Stage, Func<byte[]> Bytes, bool MayBeUsable)
    {
        public override string ToString() => Name.Length > 120 ? Name[..120] : Name;
    }
}
