/*
 * Checks that DataFolder.Problem returns null for a folder it can use or make, and otherwise a
 * text holding the reason. Each test case gets its own temporary root, made by the constructor and
 * deleted by Dispose.
 */
namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "datafolder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests()
    {
        Directory.CreateDirectory(_root);
        // The cases "a-file" and "a-file/below" need a real file here to run into.
        File.WriteAllText(Path.Combine(_root, "a-file"), "x");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>Paths that fail for every user, root included: no permission tricks.</summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "", "no folder was named" },
        { "   ", "no folder was named" },
        { "a-file", "is a file, not a folder" },
        { "a-file/below", "cannot be made a folder" },
        { new string('n', 300), "cannot be made a folder" },
        { "with\0nul", "is not a usable path" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_path_that_cannot_be_a_writable_folder_is_named_with_the_reason(string path, string reason)
    {
        // Blank paths go in as they stand; joined to _root they would no longer be blank and would
        // miss the "no folder was named" answer.
        var problem = DataFolder.Problem(path.Trim().Length == 0 ? path : Path.Combine(_root, path));

        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_missing_folder_is_made_and_left_without_the_check_s_file()
    {
        var folder = Path.Combine(_root, "new", "nested");

        Assert.Null(DataFolder.Problem(folder));
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }
}
