using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// Stand-in content made in code (painted pictures, synthesised sounds) kept on disk, so a later start loads it
/// instead of making it again. Each piece lives in a file named by a digest of its key, in a folder of the code's
/// version: new code makes everything afresh, and the folders of other versions are removed when the store opens.
/// A file is checked before it is trusted (its header names the same key, its bytes decompress to exactly the length
/// it gives and their checksum holds); anything else is made again and the file rewritten. Files are written off the
/// main thread, each to a temporary name first and then renamed over, so a run that stops halfway leaves no damage.
/// </summary>
public sealed class GeneratedAssetStore
{
    private const string Magic = "SalonCare generated 1";
    private const string TemporarySuffix = ".tmp";

    /// <summary>Nothing kept is larger; a header that says otherwise is damaged.</summary>
    private const int MaxBytes = 256 * 1024 * 1024;

    private readonly string _folder;
    private readonly List<Task> _writes = new();
    private bool _warned;

    public GeneratedAssetStore(string root, string codeVersion)
    {
        _folder = Path.Combine(root, codeVersion);
        try
        {
            Directory.CreateDirectory(_folder);
            // what a run stopped in the middle of writing never became a kept file
            foreach (var unfinished in Directory.GetFiles(_folder, "*" + TemporarySuffix)) File.Delete(unfinished);
            foreach (var other in Directory.GetDirectories(root))
                if (!string.Equals(Path.GetFullPath(other), Path.GetFullPath(_folder), StringComparison.Ordinal))
                    Directory.Delete(other, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"The generated stand-in content cannot be kept in {root}: {e.Message}");
        }
    }

    /// <summary>Where the app keeps what it made; none unless the app sets one.</summary>
    public static GeneratedAssetStore? current { get; set; }

    /// <summary>The version of the engine's code and of the recipes' assemblies, for the constructor.</summary>
    public static string CodeVersionOf(params System.Reflection.Assembly[] assemblies)
    {
        // the build ids' bytes, each assembly once: their text and a query over them cost a start 10 to 25 ms of
        // compiling and loading on the thread that opens the store
        var counted = new List<System.Reflection.Assembly>(assemblies.Length + 1);
        ulong hash = FnvOffset;
        Span<byte> id = stackalloc byte[16];
        foreach (var assembly in assemblies.Append(typeof(GeneratedAssetStore).Assembly))
        {
            if (counted.Contains(assembly)) continue;
            counted.Add(assembly);
            assembly.ManifestModule.ModuleVersionId.TryWriteBytes(id);
            hash = Fnv(hash, id);
        }
        return Hex(hash);
    }

    /// <summary>The kept bytes of that key, or null when there are none to trust (or not <paramref name="length"/> of them, when given).</summary>
    public byte[]? TryLoad(string key, int? length = null)
    {
        var path = PathOf(key);
        try
        {
            if (!File.Exists(path)) return null;
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file, Encoding.UTF8);
            if (reader.ReadString() != Magic || reader.ReadString() != key) return null;
            int stored = reader.ReadInt32();
            if (stored < 0 || stored > MaxBytes || (length is { } expected && stored != expected)) return null;
            uint checksum = reader.ReadUInt32();
            var bytes = new byte[stored];
            using (var inflate = new ZLibStream(file, CompressionMode.Decompress))
            {
                inflate.ReadExactly(bytes);
                if (inflate.ReadByte() != -1) return null;
            }
            return Checksum(bytes) == checksum ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Keeps the bytes as those of that key, in the background; the caller must not change them afterwards.</summary>
    public void Save(string key, byte[] bytes)
    {
        var path = PathOf(key);
        lock (_writes)
        {
            _writes.RemoveAll(t => t.IsCompleted);
            _writes.Add(Task.Run(() => Write(path, key, bytes)));
        }
    }

    /// <summary>Waits for what is still being written.</summary>
    public void Flush()
    {
        Task[] pending;
        lock (_writes) pending = _writes.ToArray();
        Task.WaitAll(pending);
    }

    private void Write(string path, string key, byte[] bytes)
    {
        var temporary = path + "." + Guid.NewGuid().ToString("N") + TemporarySuffix;
        try
        {
            using (var file = File.Create(temporary))
            {
                using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(key);
                writer.Write(bytes.Length);
                writer.Write(Checksum(bytes));
                writer.Flush();
                using var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true);
                deflate.Write(bytes);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Generated stand-in content could not be kept ({e.Message}); it will be made again next time.");
            try { File.Delete(temporary); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { /* the temporary name is never read */ }
        }
    }

    private string PathOf(string key) => Path.Combine(_folder, Digest(key) + ".bin");

    /// <summary>
    /// A name for a text: 64-bit FNV-1a over its bytes. Not a cryptographic digest (a start would load the system's
    /// crypto library for it); a kept file names its whole key in its header, so a file of another key with the same
    /// name is never taken for it.
    /// </summary>
    private static string Digest(string text) => Hex(Fnv(FnvOffset, Encoding.UTF8.GetBytes(text)));

    private const ulong FnvOffset = 14695981039346656037;

    /// <summary>FNV-1a, 64 bits, over the bytes, on from <paramref name="hash"/>.</summary>
    private static ulong Fnv(ulong hash, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) hash = (hash ^ b) * 1099511628211;
        return hash;
    }

    private static string Hex(ulong hash) => hash.ToString("X16", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>FNV-1a over the bytes, four at a time where it can.</summary>
    private static uint Checksum(byte[] bytes)
    {
        uint hash = 2166136261;
        var words = MemoryMarshal.Cast<byte, uint>(bytes);
        foreach (uint word in words) hash = (hash ^ word) * 16777619;
        for (int i = words.Length * 4; i < bytes.Length; i++) hash = (hash ^ bytes[i]) * 16777619;
        return hash;
    }

    private void Warn(string message)
    {
        if (_warned) return;
        _warned = true;
        Debug.LogWarning(message);
    }
}
