using Xunit;

namespace HotelGame.Tests.Layout;

public sealed class ReadmeMapTests
{
    [Fact]
    public void The_readme_layout_lists_every_folder_of_src_once_and_no_folder_that_is_gone()
    {
        var listed = ReadmeMap.Folders(File.ReadAllText(Path.Combine(RepoTree.Root, "README.md")));

        var problems = ReadmeMap.Problems(listed, RepoTree.SourceFolders(), folder => Directory.Exists(Path.Combine(RepoTree.Root, folder)));

        Assert.True(problems.Count == 0, "README.md " + ReadmeMap.Heading + ":\n" + string.Join("\n", problems));
    }

    public static TheoryData<string, string[]> NestedLists => new()
    {
        // A nested line names a folder inside the line above it; prose and wrapped text between them are skipped.
        { "## Layout\n- `src/A/` — a.\n  wrapped text\n  - `b/` — b.\n    - `c/` — c.\n  - `d/` — d.\n", new[] { "src/A/", "src/A/b/", "src/A/b/c/", "src/A/d/" } },
        // Back at the top after a deep line; a bullet without a folder name is not a folder.
        { "## Layout\n- `src/A/`\n  - `b/`\n    - `c/`\n- `src/E/`\n- `README.md` is a file\n", new[] { "src/A/", "src/A/b/", "src/A/b/c/", "src/E/" } },
        // Only the layout section counts, up to its first subsection.
        { "## Play\n- `src/X/`\n## Layout\n- `src/A/`\n### What may use what\n- `src/Y/`\n", new[] { "src/A/" } },
    };

    [Theory]
    [MemberData(nameof(NestedLists))]
    public void Nested_lines_name_folders_inside_the_line_above(string readme, string[] expected)
    {
        Assert.Equal(expected, ReadmeMap.Folders(readme));
    }

    [Fact]
    public void A_line_indented_past_any_folder_above_it_is_refused()
    {
        var e = Assert.Throws<FormatException>(() => ReadmeMap.Folders("## Layout\n- `src/A/`\n    - `c/`\n"));

        Assert.Contains("`c/`", e.Message);
    }

    public static TheoryData<string[], string[], string[]> Mismatches => new()
    {
        { new[] { "src/A/", "src/A/b/" }, new[] { "src/A/", "src/A/b/", "src/A/new/" }, new[] { "src/A/new/ has no line" } },
        { new[] { "src/A/", "src/A/gone/" }, new[] { "src/A/" }, new[] { "src/A/gone/ is listed but does not exist" } },
        { new[] { "src/A/", "src/A/" }, new[] { "src/A/" }, new[] { "src/A/ is listed twice" } },
        // Folders outside src/ may be listed, as long as they exist.
        { new[] { "content/", "src/A/" }, new[] { "src/A/" }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_folder_without_its_line_or_a_line_without_its_folder_is_reported(string[] listed, string[] tree, string[] expected)
    {
        var existing = new HashSet<string>(tree) { "content/" };

        Assert.Equal(expected, ReadmeMap.Problems(listed, tree, existing.Contains));
    }
}
