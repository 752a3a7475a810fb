using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Game.Core;

/// <summary>
/// The name a downloaded file is cached under: a digest of its whole address plus the address's extension when that
/// is a plain one. An address is outside input, so no part of it ever becomes a folder or a name of its own.
/// </summary>
public static partial class CacheFileName
{
    public static string For(string address) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..32] + SafeExtension(address);

    /// <summary>
    /// Names one address, for a worker to run at the start: the digest's first use loads the system's crypto library
    /// (10 to 20 ms), which the finish screen's first cached download would otherwise wait for on the main thread.
    /// </summary>
    public static void WarmUp() => For("https://warm-up.invalid/warm-up.png");

    /// <summary>The extension of the address's last path segment (query and fragment left out), lower case; empty when it is not plain.</summary>
    private static string SafeExtension(string address)
    {
        var path = Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.AbsolutePath : address.Split('?', '#')[0];
        var segment = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        var dot = segment.LastIndexOf('.');
        if (dot < 0) return "";
        var extension = segment[dot..];
        return PlainExtension().IsMatch(extension) ? extension.ToLowerInvariant() : "";
    }

    [GeneratedRegex(@"^\.[A-Za-z0-9]{1,8}$", RegexOptions.CultureInvariant)]
    private static partial Regex PlainExtension();
}
