/*
 * Checks where a run leaves its files: the log, which LogFile moves aside when a new session opens
 * it, and photos, whose folder RunFolders.KeepPhotos sets through PicturesFolder.Override. The log
 * test works in a temporary folder, while the photo test only compares paths.
 */
using Game.Core;

namespace App.Tests;

public class RunFilesTests
{
    [Fact]
    public void A_launch_keeps_the_last_sessions_log_as_game_log_1()
    {
        var folder = Directory.CreateTempSubdirectory("saloncare-log-").FullName;
        try
        {
            var path = Path.Combine(folder, "game.log");
            // Each using closes its log before the next opens, so the three stand for three
            // launches. Opening the second moves "first session" to game.log.1; opening the third
            // replaces that with "second session", so just one earlier session is kept.
            using (var first = new LogFile(path)) first.Write(LogType.Log, "first session");
            using (var second = new LogFile(path)) second.Write(LogType.Log, "second session");
            using (var third = new LogFile(path)) third.Write(LogType.Log, "third session");

            Assert.Contains("third session", File.ReadAllText(path));
            var previous = File.ReadAllText(LogFile.PreviousPath(path));
            Assert.Contains("second session", previous);
            Assert.DoesNotContain("first session", previous);
            Assert.Equal(path + ".1", LogFile.PreviousPath(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/saloncare-run" }, "/tmp/saloncare-run/Pictures")]
    [InlineData(new[] { "--headless" }, "/data/Pictures")]
    [InlineData(new string[0], null)]
    public void Photos_of_a_run_with_its_own_data_folder_or_headless_stay_in_that_folder(string[] args, string? expected)
    {
        // The override is static and shared by the whole test process, so it is put back even when
        // an assertion fails.
        var before = PicturesFolder.Override;
        try
        {
            PicturesFolder.Override = null;
            var (options, _) = LaunchOptions.Parse(args);
            // "/data" stands in for the default folder when "--data-dir" is absent. The headless
            // row therefore gets "/data/Pictures", while a plain start leaves the override null.
            RunFolders.KeepPhotos(options!, options!.DataDir ?? "/data");
            Assert.Equal(expected, PicturesFolder.Override);
        }
        finally
        {
            PicturesFolder.Override = before;
        }
    }
}
