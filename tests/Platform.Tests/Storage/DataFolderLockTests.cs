/*
 * Checks that a claimed data folder stays refused to others until the claim's handle is disposed,
 * and that its lock file has the private file mode.
 */
using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_held_folder_cannot_be_claimed_again_until_it_is_let_go_and_the_refusal_creates_nothing()
    {
        var dir = folder.File("data");
        Assert.Equal(DataFolderClaim.Ready, DataFolder.TryClaim("game", dir, out _, out var first, out _));
        // Taken while the first claim is held, so its lock file is in the list and anything the
        // refused claim added would show up.
        var entries = Directory.GetFileSystemEntries(dir);

        var again = DataFolder.TryClaim("game", dir, out var sameDir, out var second, out var problem);

        Assert.Equal(DataFolderClaim.InUse, again);
        Assert.Null(second);
        Assert.Equal(dir, sameDir);
        Assert.Contains(dir, problem);
        Assert.Equal(entries, Directory.GetFileSystemEntries(dir));

        first!.Dispose();
        Assert.Equal(DataFolderClaim.Ready, DataFolder.TryClaim("game", dir, out _, out var third, out _));
        third!.Dispose();
    }

    [Fact]
    public void The_lock_file_is_private_to_the_player()
    {
        var dir = folder.File("data");
        Assert.Equal(DataFolderClaim.Ready, DataFolder.TryClaim("game", dir, out _, out var held, out _));
        // The claim is kept during the check so that the lock file is looked at while in use. Unix
        // file modes cannot be read on Windows.
        using (held)
            if (!OperatingSystem.IsWindows())
                Assert.Equal(PrivateFile.FileMode, File.GetUnixFileMode(Path.Combine(dir, DataFolderLock.FileName)));
    }
}
