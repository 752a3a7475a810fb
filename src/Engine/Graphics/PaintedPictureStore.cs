using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// Painted stand-in pictures kept on disk, so a later start loads them instead of painting them again. Each lives
/// in a file named by a digest of its key and size, in a folder of the code's version: new code paints afresh, and
/// the folders of other versions are removed when the store opens. A file is checked before it is trusted (its
/// header names the same key and size, its pixels decompress to exactly that size and their checksum holds);
/// anything else is painted again and the file rewritten. Files are written off the main thread, each to a
/// temporary name first and then renamed over, so a run that stops halfway leaves no damaged picture.
/// </summary>
public sealed class PaintedPictureStore
{
    private const string Magic = "SalonCare picture 1";

    private readonly string _folder;
    private readonly List<Task> _writes = new();
    private bool _warned;

    public PaintedPictureStore(string root, string codeVersion)
    {
        _folder = Path.Combine(root, codeVersion);
        try
        {
            Directory.CreateDirectory(_folder);
            foreach (var other in Directory.GetDirectories(root))
                if (!string.Equals(Path.GetFullPath(other), Path.GetFullPath(_folder), StringComparison.Ordinal))
                    Directory.Delete(other, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"The painted pictures cannot be kept in {root}: {e.Message}");
        }
    }

    /// <summary>The version of the painting code and of the recipes' assemblies, for <see cref="PaintedPictureStore(string, string)"/>.</summary>
    public static string CodeVersionOf(params System.Reflection.Assembly[] assemblies)
    {
        var ids = string.Join("|", assemblies.Append(typeof(PixelPainter).Assembly).Distinct().Select(a => a.ManifestModule.ModuleVersionId));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(ids)), 0, 12);
    }

    /// <summary>Fills the texture with the stored picture of that key; false, leaving it untouched, when there is none to trust.</summary>
    public bool TryLoad(string key, Texture2D texture)
    {
        var path = PathOf(key, texture.width, texture.height);
        try
        {
            if (!File.Exists(path)) return false;
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file, Encoding.UTF8);
            if (reader.ReadString() != Magic || reader.ReadString() != key || reader.ReadInt32() != texture.width
                || reader.ReadInt32() != texture.height)
                return false;
            uint checksum = reader.ReadUInt32();
            var pixels = new byte[texture.width * texture.height * 4];
            using (var inflate = new ZLibStream(file, CompressionMode.Decompress))
            {
                inflate.ReadExactly(pixels);
                if (inflate.ReadByte() != -1) return false;
            }
            if (Checksum(pixels) != checksum) return false;
            pixels.AsSpan().CopyTo(MemoryMarshal.AsBytes(texture.PixelArray.AsSpan()));
            texture.dirtyRegion.Mark(texture.Bounds);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Stores the texture's pixels as the picture of that key, in the background.</summary>
    public void Save(string key, Texture2D texture)
    {
        var pixels = MemoryMarshal.AsBytes(texture.RawPixels).ToArray();
        var path = PathOf(key, texture.width, texture.height);
        int width = texture.width, height = texture.height;
        lock (_writes)
        {
            _writes.RemoveAll(t => t.IsCompleted);
            _writes.Add(Task.Run(() => Write(path, key, width, height, pixels)));
        }
    }

    /// <summary>Waits for the pictures still being written.</summary>
    public void Flush()
    {
        Task[] pending;
        lock (_writes) pending = _writes.ToArray();
        Task.WaitAll(pending);
    }

    private void Write(string path, string key, int width, int height, byte[] pixels)
    {
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var file = File.Create(temporary))
            {
                using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(key);
                writer.Write(width);
                writer.Write(height);
                writer.Write(Checksum(pixels));
                writer.Flush();
                using var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true);
                deflate.Write(pixels);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"A painted picture could not be kept ({e.Message}); it will be painted again next time.");
            try { File.Delete(temporary); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { /* the temporary name is never read */ }
        }
    }

    private string PathOf(string key, int width, int height)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"{key}\n{width}x{height}"));
        return Path.Combine(_folder, Convert.ToHexString(digest, 0, 16) + ".pic");
    }

    /// <summary>FNV-1a over the pixels, taken four bytes at a time.</summary>
    private static uint Checksum(byte[] pixels)
    {
        uint hash = 2166136261;
        foreach (uint word in MemoryMarshal.Cast<byte, uint>(pixels)) hash = (hash ^ word) * 16777619;
        return hash;
    }

    private void Warn(string message)
    {
        if (_warned) return;
        _warned = true;
        Debug.LogWarning(message);
    }
}
