namespace HotelGame.Tests.Layout;

/// <summary>The checkout the tests were built from: its root and the folders of its <c>src/</c>.</summary>
internal static class RepoTree
{
    private const string SolutionFile = "HotelGame.slnx";

    public static string Root { get; } = FindRoot();

    /// <summary>
    /// Every folder below <c>src/</c> that holds a file somewhere inside it, as "src/A/b/" with forward slashes;
    /// build output and empty folders left behind by a checkout are not part of the tree.
    /// </summary>
    public static IReadOnlyList<string> SourceFolders()
    {
        var folders = new List<string>();
        Collect(Path.Combine(Root, "src"), "src/", folders);
        folders.Sort(StringComparer.Ordinal);
        return folders;
    }

    private static bool Collect(string path, string relative, List<string> folders)
    {
        var holdsFile = Directory.EnumerateFiles(path).Any();
        foreach (var child in Directory.EnumerateDirectories(path))
        {
            var name = Path.GetFileName(child);
            if (name is "bin" or "obj" || name.StartsWith('.')) continue;
            var childRelative = relative + name + "/";
            if (Collect(child, childRelative, folders))
            {
                folders.Add(childRelative);
                holdsFile = true;
            }
        }
        return holdsFile;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile))) return dir.FullName;
        throw new InvalidOperationException(SolutionFile + " not found above " + AppContext.BaseDirectory);
    }
}
