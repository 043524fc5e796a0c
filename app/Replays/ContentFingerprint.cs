using System.Security.Cryptography;
using System.Text;
using Orvo.Engine;

namespace Velmora.App;

/// <summary>A SHA-256 over a folder's files (relative paths in ordinal order, each path and its bytes), as hex.</summary>
public static class ContentFingerprint
{
    private const long MaxFileBytes = 512L * 1024 * 1024;

    /// <summary>The folder's fingerprint; empty when the folder is missing or holds no file.</summary>
    public static string Of(string folder)
    {
        if (!Directory.Exists(folder)) return "";
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (files.Count == 0) return "";
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file + "\n"));
            // Through the regular-file guard: a named pipe planted in the content must not hang the start.
            try { hash.AppendData(RegularFile.ReadAllBytes(Path.Combine(folder, file), MaxFileBytes)); }
            catch (RefusedFileException refused) { hash.AppendData(Encoding.UTF8.GetBytes("refused: " + refused.Reason)); }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
