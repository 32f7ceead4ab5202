/*
 * Checks that a data folder has one holder at a time: a second TryTake returns null until the
 * first lock is disposed.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Services;

public class DataFolderLockTests
{
    [Fact]
    public void A_folder_is_held_by_one_game_until_it_lets_go()
    {
        using TempFolder folder = new();
        var first = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(first);

        Assert.Null(DataFolderLock.TryTake(folder.Path));

        first.Dispose();
        // Declared after the folder, this lock is released before the folder is deleted.
        using var again = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(again);
    }
}
