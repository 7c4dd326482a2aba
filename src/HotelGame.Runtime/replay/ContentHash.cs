using System.Security.Cryptography;
using System.Text;

namespace Platform.Replay;

/// <summary>A hash of every file of a content folder, names included, so a recording knows the content it ran on.</summary>
public static class ContentHash
{
    /// <summary>Hex SHA-256 over the files' relative paths (in ordinal order) and bytes; a missing folder hashes as empty.</summary>
    public static string Of(string folder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (Directory.Exists(folder))
        {
            var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
            var names = new string[files.Length];
            for (var i = 0; i < files.Length; i++) names[i] = Path.GetRelativePath(folder, files[i]).Replace('\\', '/');
            Array.Sort(names, StringComparer.Ordinal);
            foreach (var name in names)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(name));
                hash.AppendData(new byte[] { 0 });
                hash.AppendData(File.ReadAllBytes(Path.Combine(folder, name)));
                hash.AppendData(new byte[] { 0 });
            }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
