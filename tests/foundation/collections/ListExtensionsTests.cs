/*
 * Checks the list helpers that treat the last element as the top of a stack, and the index test
 * for lists and read-only lists.
 */
namespace DeepDrill.Tests;

public sealed class ListExtensionsTests
{
    /// <summary>
    /// An item already in the stack is cut back to, so A, B, C with A leaves A; a missing one, C on
    /// A, B, is pushed.
    /// </summary>
    [Theory]
    [InlineData("ABC", 'A', "A")]
    [InlineData("AB", 'B', "AB")]
    [InlineData("AB", 'C', "ABC")]
    public void Setting_the_stack_makes_the_item_its_top(string before, char item, string after)
    {
        List<char> stack = [.. before];

        stack.SetStackTo(item);

        Assert.Equal(after, string.Concat(stack));
    }

    [Fact]
    public void Popping_is_safe_past_the_bottom_and_leaves_a_copy_alone()
    {
        List<string> stack = ["a", "b"];
        var copy = stack.Copy();

        stack.RemoveLast();
        Assert.Equal("a", stack.Last());
        stack.RemoveLast();
        // The list is already empty here, so this removal must do nothing.
        stack.RemoveLast();

        Assert.Null(stack.Last());
        Assert.Equal(["a", "b"], copy);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_index_is_checked_at_both_ends(int index, bool expected)
    {
        List<string> list = ["a"];

        Assert.Equal(expected, list.ContainsIndex(index));
        Assert.Equal(expected, list.AsReadOnly().ContainsIndex(index));
    }
}
