/*
 * Draws ten thousand times and compares each candidate's share of wins with its weight, including
 * weights whose sum overflows an int and weights of zero only, where the first candidate wins.
 */
namespace DeepDrill.Tests;

public sealed class WeightedPickTests
{
    [Theory]
    [InlineData(new[] { 0, 1, 0, 2, 1 }, new[] { 0, 25, 0, 50, 25 })]
    [InlineData(new[] { int.MaxValue, int.MaxValue }, new[] { 50, 50 })]
    [InlineData(new[] { 0, 0 }, new[] { 100, 0 })]
    public void A_chance_is_the_weight_over_the_total(int[] weights, int[] percents)
    {
        using var engine = new EngineHarness();
        int[] candidates = [.. Enumerable.Range(0, weights.Length)];
        var wins = new int[weights.Length];

        for (var i = 0; i < 10_000; i++)
            wins[WeightedPick.From(candidates, index => weights[index])]++;

        // A candidate expected at zero may not win even once; the others may be two percentage
        // points off.
        Assert.All(wins.Zip(percents), pair => Assert.Equal(pair.Second, pair.First / 100.0, pair.Second == 0 ? 0 : 2.0));
    }
}
