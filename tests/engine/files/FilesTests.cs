/*
 * Checks that Files.Write replaces a file whole or not at all. A throwing hook plays the full
 * disk, and a leftover .tmp file plays a process killed midway.
 */
namespace DeepDrill.Tests;

public sealed class FilesTests : CoreTest
{
    [Theory]
    [InlineData(EWriteStep.WriteTemporary)]
    [InlineData(EWriteStep.Rename)]
    public void A_failed_write_leaves_the_old_content_and_nothing_else(EWriteStep failing)
    {
        var path = Files.DataPath("save");
        Files.Write(path, "old"u8);
        Harness.BeforeWriteStep = (step, _) =>
        {
            if (step == failing)
                throw new IOException("disk full");
        };

        Assert.Throws<IOException>(() => Files.Write(path, "new"u8));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(Files.DataFolder));
    }

    [Fact]
    public void What_a_killed_write_left_behind_does_not_leak_into_the_next()
    {
        var path = Files.DataPath("save");
        // The leftover is longer than the new text, so a write that opened it without truncating
        // would leave a tail after "new".
        File.WriteAllText(path + ".tmp", "a much longer, unfinished text");

        Files.Write(path, "new"u8, flushToDisk: true);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(Files.DataFolder));
    }
}
