using System.Diagnostics.CodeAnalysis;
using System.Threading;

namespace Platform;

/// <summary>
/// Packaged data by name: "GameConfig" is <c>content/GameConfig.json</c> in the folder beside the binaries, a
/// name with an extension or a sub-folder ("levels/hotel1.json") is taken as it stands.
/// </summary>
public static class Resources
{
    // Set for the flow of work that sets it and what that flow starts, so a test's fixture folder is not seen by
    // the tests running beside it.
    private static readonly AsyncLocal<string?> FlowRoot = new();

    /// <summary>The content folder; tests point it at a fixture folder and set it back to null for the default.</summary>
    [AllowNull]
    public static string Root
    {
        get => FlowRoot.Value ?? Path.Combine(AppContext.BaseDirectory, "content");
        set => FlowRoot.Value = value;
    }

    /// <summary>Whether a resource of that name is packaged.</summary>
    public static bool Exists(string name) => TryResolve(name, out _);

    /// <summary>The text of a resource; throws <see cref="FileNotFoundException"/> naming the resource when missing.</summary>
    /// <summary>Read as every content file is: a regular file only, and bounded (<see cref="RegularFile"/>).</summary>
    public static string LoadText(string name) => RegularFile.ReadText(Resolve(name));

    /// <summary>The JSON record of a resource; errors name the resource (see <see cref="Json"/>).</summary>
    public static T LoadJson<T>(string name) => Json.FromJson<T>(LoadText(name), $"resource \"{name}\"");

    public static byte[] LoadBytes(string name) => File.ReadAllBytes(Resolve(name));

    /// <summary>The file a resource name stands for; throws naming the resource and the folder when missing.</summary>
    public static string Resolve(string name)
    {
        if (TryResolve(name, out var path)) return path;
        throw new FileNotFoundException($"Resource \"{name}\" not found in {Root}", name);
    }

    public static bool TryResolve(string name, out string path)
    {
        path = "";
        if (string.IsNullOrWhiteSpace(name)) return false;
        var root = Path.GetFullPath(Root);
        var candidate = Path.GetFullPath(Path.Combine(root, name));
        // A name is a path inside the content folder, never outside it.
        if (!candidate.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return false;
        if (Path.HasExtension(name) && File.Exists(candidate))
        {
            path = candidate;
            return true;
        }
        if (File.Exists(candidate + ".json"))
        {
            path = candidate + ".json";
            return true;
        }
        if (File.Exists(candidate))
        {
            path = candidate;
            return true;
        }
        return false;
    }
}
