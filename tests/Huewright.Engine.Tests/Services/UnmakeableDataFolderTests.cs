/*
 * Checks what happens when the data folder cannot be made: play goes on with in-memory services,
 * the log gives the reason, and the player gets one notice.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Services;

public class UnmakeableDataFolderTests
{
    [Fact]
    public void A_file_where_the_folder_should_be_gives_in_memory_services_that_tell_the_player_once()
    {
        // GetTempFileName creates the file, and no folder can be made beneath a file, so this
        // fails whatever the user's permissions are.
        string blocker = Path.GetTempFileName();
        try
        {
            string folder = Path.Combine(blocker, "huewright");
            Assert.False(DataFolder.TryMake(folder, out string? why));
            Assert.False(string.IsNullOrEmpty(why));

            var services = WorldServices.FileBacked(folder);
            Assert.Equal(WorldServices.UnsavedNotice, services.Notice);
            Assert.Contains(services.Log!.Lines, line => line.StartsWith("Progress cannot be saved: the data folder " + folder, StringComparison.Ordinal));

            World world = new(services);
            world.Preferences.SetInt("Level", 8);
            Assert.Equal(8, world.Preferences.GetInt("Level", 1));
            world.Analytics.ProgressionEvent(ProgressionStatus.Start, "0-8");
            // Taking the notice also clears it, so the second call returns null and the player is
            // told once.
            Assert.Equal(WorldServices.UnsavedNotice, world.TakeNotice());
            Assert.Null(world.TakeNotice());
            // The failed attempt must not have replaced or removed the file that stood in the way.
            Assert.True(File.Exists(blocker) && !Directory.Exists(blocker));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
