using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace Game.Core;

public static partial class Util
{
    public const string FileScheme = "file://";

    /// <summary>A local path as an address for a web request; unchanged when it already holds "file://".</summary>
    public static string ToAdaptPlatform(string path) => path.Contains(FileScheme, StringComparison.Ordinal) ? path : FileScheme + path;

    /// <summary>A folder under the user data folder, created when missing; the empty text when it cannot be made.</summary>
    public static string GetFolderInPersist(string folderName) => CreateFolderUnder(Application.persistentDataPath, folderName);

    /// <summary>A folder under <paramref name="root"/>, created when missing; an input/output failure is logged and gives the empty text.</summary>
    internal static string CreateFolderUnder(string root, string folderName)
    {
        var folder = Path.Combine(root, folderName);
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log(e.Message);
            return "";
        }
    }

    public static string GetFileText(string path) => File.ReadAllText(path);

    /// <summary>Appends <paramref name="content"/> and a line break, making the folder and the file when missing.</summary>
    public static void WriteToFile(string filePath, string content)
    {
        CreateFolderOf(filePath);
        using var writer = new StreamWriter(filePath, append: true);
        writer.WriteLine(content);
    }

    /// <summary>Replaces the file's contents with <paramref name="content"/>, making the folder when missing.</summary>
    public static void WriteToFileCover(string filePath, string content)
    {
        CreateFolderOf(filePath);
        File.WriteAllText(filePath, content);
    }

    /// <summary>
    /// Replaces the file's contents off the main thread; <paramref name="finishCallback"/> runs on the main thread once
    /// the file is closed. A failed write is logged and drops the callback.
    /// </summary>
    public static void WriteToFileAsync(string filePath, string content, Action? finishCallback)
    {
        var root = GameRoot.Ins;
        if (!root.IsAlive()) throw new InvalidOperationException("Writing a file needs the root object, and it is gone.");
        root!.StartCoroutine(WriteAndReport(filePath, content, finishCallback));
    }

    private static IEnumerator WriteAndReport(string filePath, string content, Action? finishCallback)
    {
        var write = Task.Run(async () =>
        {
            CreateFolderOf(filePath);
            await using var stream = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.None, 4096, useAsync: true);
            await stream.WriteAsync(Encoding.UTF8.GetBytes(content));
            await stream.FlushAsync();
        });
        yield return new WaitForTask(write);
        if (write.IsCompletedSuccessfully) finishCallback?.Invoke();
        else Debug.LogError($"Writing {filePath} failed: {write.Exception?.InnerException?.Message}");
    }

    /// <summary>Deletes a file if it is there; a failure is logged and the game goes on.</summary>
    public static void DeleteFile(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Cannot remove {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Empties a folder: its files (read-only ones too) and, emptied first, its subfolders. The folder itself stays.
    /// A linked subfolder is removed as a link, so nothing outside the folder is touched.
    /// </summary>
    public static void DeleteFolder(string path)
    {
        foreach (var file in Directory.GetFiles(path))
        {
            var attributes = File.GetAttributes(file);
            if ((attributes & FileAttributes.ReadOnly) != 0) File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
        }
        foreach (var folder in Directory.GetDirectories(path))
        {
            if (new DirectoryInfo(folder).LinkTarget is null) DeleteFolder(folder);
            Directory.Delete(folder);
        }
    }

    /// <summary>The MD5 digest of the text's UTF-8 bytes, as 32 lower-case hexadecimal characters.</summary>
    public static string md5(string source) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(source)));

    /// <summary>The MD5 digest of a file's contents, as 32 lower-case hexadecimal characters.</summary>
    public static string md5file(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return Convert.ToHexStringLower(MD5.HashData(stream));
        }
        catch (Exception e)
        {
            throw new IOException("md5file() fail, error:" + e.Message, e);
        }
    }

    private static void CreateFolderOf(string filePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
    }
}
