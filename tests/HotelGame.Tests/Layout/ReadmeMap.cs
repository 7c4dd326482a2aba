using System.Text.RegularExpressions;

namespace HotelGame.Tests.Layout;

/// <summary>
/// The folder list of the README's layout section: a bullet that starts with a folder name in backticks ending in
/// "/" is a folder; a bullet indented under it names a folder inside it. Other lines are prose.
/// </summary>
internal static partial class ReadmeMap
{
    public const string Heading = "## Layout";

    private const int IndentPerLevel = 2;

    /// <summary>The folders the layout section lists, as "src/A/b/", in the order they stand.</summary>
    public static IReadOnlyList<string> Folders(string readme)
    {
        var folders = new List<string>();
        var parents = new List<string>();
        foreach (var line in Section(readme))
        {
            var match = FolderLine().Match(line);
            if (!match.Success) continue;
            var depth = match.Groups["indent"].Length / IndentPerLevel;
            if (depth > parents.Count) throw new FormatException("README layout: \"" + line.Trim() + "\" is indented deeper than a folder above it");
            parents.RemoveRange(depth, parents.Count - depth);
            var path = (depth == 0 ? "" : parents[depth - 1]) + match.Groups["name"].Value;
            parents.Add(path);
            folders.Add(path);
        }
        return folders;
    }

    /// <summary>
    /// What is wrong between the tree and the list: a folder of <c>src/</c> without its line, a line naming a folder
    /// that does not exist, a folder listed twice.
    /// </summary>
    public static IReadOnlyList<string> Problems(IReadOnlyList<string> listed, IReadOnlyList<string> sourceFolders, Func<string, bool> exists)
    {
        var problems = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in listed)
        {
            if (!seen.Add(folder)) problems.Add(folder + " is listed twice");
            else if (!exists(folder)) problems.Add(folder + " is listed but does not exist");
        }
        foreach (var folder in sourceFolders)
            if (!seen.Contains(folder)) problems.Add(folder + " has no line");
        return problems;
    }

    private static IEnumerable<string> Section(string readme)
    {
        var inSection = false;
        foreach (var line in readme.Split('\n'))
        {
            if (line.StartsWith("## ", StringComparison.Ordinal)) inSection = line.TrimEnd() == Heading;
            else if (inSection && line.StartsWith("### ", StringComparison.Ordinal)) yield break;
            else if (inSection) yield return line.TrimEnd('\r');
        }
    }

    [GeneratedRegex(@"^(?<indent> *)- `(?<name>[^`]+/)`")]
    private static partial Regex FolderLine();
}
