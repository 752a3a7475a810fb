/*
 * Exercises the file helpers of Util on real files below the data folder of a GameTestHost, which
 * each test creates for itself. Synchronous helpers are checked straight after the call. The
 * asynchronous write needs frames to deliver its callback, so StepWhileDiskWorks alternates short
 * sleeps with steps until a condition holds. Failures are provoked by using an existing file where
 * a folder would be needed, or by naming a file that does not exist.
 */
namespace Game.Tests.core.util;

public class UtilFileTests
{
    [Fact]
    public void Files_are_appended_to_and_overwritten_with_their_folders_made()
    {
        using var game = new GameTestHost();
        var path = Path.Combine(game.Host.DataDir, "a", "b", "log.txt");
        Util.WriteToFile(path, "one");
        Util.WriteToFile(path, "two");
        // WriteToFile ends each text with the platform's line break, whereas WriteToFileCover
        // below replaces the content and adds none.
        Assert.Equal("one" + Environment.NewLine + "two" + Environment.NewLine, Util.GetFileText(path));
        Util.WriteToFileCover(path, "three");
        Assert.Equal("three", File.ReadAllText(path));
    }

    [Fact]
    public void An_asynchronous_write_calls_back_on_the_main_thread_once_the_file_is_closed_and_not_on_failure()
    {
        using var game = new GameTestHost();
        var path = Path.Combine(game.Host.DataDir, "async", "note.txt");
        // Taken before the write starts, to compare with the thread on which the callback later
        // runs.
        int mainThread = Environment.CurrentManagedThreadId;
        int? calledOn = null;
        Util.WriteToFileAsync(path, "hello", () =>
        {
            calledOn = Environment.CurrentManagedThreadId;
            // Reading inside the callback checks that the content is complete and readable at that
            // moment, not merely some frames later.
            Assert.Equal("hello", File.ReadAllText(path));
        });
        Assert.True(StepWhileDiskWorks(game, () => calledOn is not null));
        Assert.Equal(mainThread, calledOn);

        bool failedCalled = false;
        // note.txt already exists as a file, so it cannot act as the folder of inside.txt and the
        // write must fail.
        var blocked = Path.Combine(game.Host.DataDir, "async", "note.txt", "inside.txt");
        Util.WriteToFileAsync(blocked, "x", () => failedCalled = true);
        // Waiting for the logged error shows that the failure has been handled; checking
        // failedCalled earlier could pass merely because the write was still running.
        Assert.True(StepWhileDiskWorks(game, () => game.Host.LogLines.Any(l => l.type == LogType.Error && l.text.Contains("inside.txt"))));
        Assert.False(failedCalled);
    }

    /// <summary>Steps frames while a write runs on another thread, giving it real time.</summary>
    private static bool StepWhileDiskWorks(GameTestHost game, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            game.Step();
        }
        // The condition is asked once more, so a write that finishes in the last step before the
        // deadline still counts.
        return done();
    }

    [Fact]
    public void A_folder_is_emptied_but_kept_and_a_linked_folder_loses_only_its_link()
    {
        using var game = new GameTestHost();
        var folder = Directory.CreateDirectory(Path.Combine(game.Host.DataDir, "cache")).FullName;
        var outside = Directory.CreateDirectory(Path.Combine(game.Host.DataDir, "outside")).FullName;
        // This file lies behind the link made below; if the deletion followed the link, it would
        // vanish with the cache content.
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "keep");
        File.WriteAllText(Path.Combine(folder, "plain.txt"), "x");
        var readOnly = Path.Combine(folder, "locked.txt");
        File.WriteAllText(readOnly, "x");
        // Windows refuses to delete a file with this attribute, so emptying the folder has to cope
        // with it rather than stop halfway.
        File.SetAttributes(readOnly, FileAttributes.ReadOnly);
        Directory.CreateDirectory(Path.Combine(folder, "sub", "deeper"));
        File.WriteAllText(Path.Combine(folder, "sub", "deeper", "f.txt"), "x");
        // Creating a symbolic link can need extra rights on Windows; without them this line throws
        // before DeleteFolder is reached.
        Directory.CreateSymbolicLink(Path.Combine(folder, "link"), outside);

        Util.DeleteFolder(folder);

        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
        Assert.True(File.Exists(Path.Combine(outside, "keep.txt")));
    }

    [Fact]
    public void Folders_under_the_data_folder_are_made_and_a_failure_gives_the_empty_text()
    {
        using var game = new GameTestHost();
        var made = Util.GetFolderInPersist("thumbnail/x");
        Assert.True(Directory.Exists(made));
        Assert.StartsWith(game.Host.DataDir, made);
        // With a file named "afile" in place, the folder "afile/sub" cannot be made, and the
        // caller gets empty text instead of an exception.
        File.WriteAllText(Path.Combine(game.Host.DataDir, "afile"), "");
        Assert.Equal("", Util.GetFolderInPersist("afile/sub"));
    }

    [Fact]
    public void A_file_digest_matches_the_text_digest_and_a_missing_file_raises_its_own_message()
    {
        using var game = new GameTestHost();
        var path = Path.Combine(game.Host.DataDir, "d.txt");
        File.WriteAllText(path, "abc");
        Assert.Equal(Util.md5("abc"), Util.md5file(path));
        // ThrowsAny accepts derived exception types too, so the message prefix is what the test
        // holds fixed.
        var e = Assert.ThrowsAny<Exception>(() => Util.md5file(Path.Combine(game.Host.DataDir, "none.txt")));
        Assert.StartsWith("md5file() fail, error:", e.Message);
    }
}
