/*
 * Checks that a private folder is created with its missing parents and held exclusively until
 * disposed.
 */
namespace DeepDrill.Tests;

public sealed class PrivateFolderTests
{
    [Fact]
    public void The_folder_is_made_and_belongs_to_one_copy_at_a_time()
    {
        using var scratch = new ScratchFolder();
        var path = scratch["not/yet/there"];

        using (new PrivateFolder(path))
            Assert.Throws<LaunchException>(() => new PrivateFolder(path));

        // Succeeds only because the block above has released the folder.
        using var nextRun = new PrivateFolder(path);
        Assert.Equal(["lock"], Directory.GetFiles(path).Select(Path.GetFileName));
    }
}
