/*
 * Checks that a folder's lock is held by one taker at a time and is free again after disposal, and
 * that a failure to make the lock is reported without posing as another running game. Each test
 * works in its own temporary folder.
 */
namespace Varnholt.App.Tests.Instance;

public sealed class InstanceLockTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("lock-test");

    public void Dispose() => dir.Delete(recursive: true);

    [Fact]
    public void A_second_game_on_the_folder_finds_it_held_until_the_first_lets_go()
    {
        var folder = Path.Combine(dir.FullName, "Varnholt");
        using (var first = InstanceLock.Take(folder))
        {
            Assert.False(first.HeldElsewhere);
            Assert.Null(first.Problem);
            // Declared inside the block, so it is disposed before the first lock and both are gone
            // when the folder is tried again.
            using var second = InstanceLock.Take(folder);
            Assert.True(second.HeldElsewhere);
        }
        // The lock file stays behind; it is the lock on it that counts.
        using var again = InstanceLock.Take(folder);
        Assert.False(again.HeldElsewhere);
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_is_not_refused()
    {
        // A plain file stands where the parent folder should be, so the lock's folder cannot be
        // created beneath it.
        var file = Path.Combine(dir.FullName, "a-file");
        File.WriteAllText(file, "");
        using var taken = InstanceLock.Take(Path.Combine(file, "Varnholt"));
        Assert.False(taken.HeldElsewhere);
        Assert.NotNull(taken.Problem);
    }
}
