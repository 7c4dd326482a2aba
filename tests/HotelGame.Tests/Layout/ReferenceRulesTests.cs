/*
 * Holds the layering of the four built assemblies to fixed rules by reading their metadata and IL.
 * Some tests look at references, namespaces and granted internals; others use MemberWrites,
 * TypeUses and SourceFolders to see which code touches what, and from which folder. Every test
 * collects its breaches in a list and asserts at the end, so one run names them all. A new layer
 * needs its rows in the theories and a place in NamespaceOwner and Named.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Game;
using Game.AutoPlay;
using HotelGame.Desktop;
using Platform;
using Xunit;

namespace HotelGame.Tests.Layout;

/// <summary>The README's "What may use what", checked over the built assemblies.</summary>
public sealed class ReferenceRulesTests
{
    /// <summary>
    /// Each assembly is reached through one type it contains, so moving that type to another
    /// project changes which assembly is checked.
    /// </summary>
    private static readonly Assembly RuntimeAssembly = typeof(Runtime).Assembly;
    private static readonly Assembly GameAssembly = typeof(Log).Assembly;
    private static readonly Assembly AutoplayAssembly = typeof(AutoPlayer).Assembly;
    private static readonly Assembly DesktopAssembly = typeof(Program).Assembly;

    /// <summary>
    /// Each row names an assembly and all it may reference besides .NET. The layers build up from
    /// the runtime through the game and the bot to the desktop program, and none may name one above
    /// it.
    /// </summary>
    public static TheoryData<string, string[]> References => new()
    {
        { "HotelGame.Runtime", new[] { "Microsoft.Data.Sqlite", "SQLitePCLRaw.core", "System.IO.Hashing" } },
        { "HotelGame", new[] { "HotelGame.Runtime" } },
        { "HotelGame.Autoplay", new[] { "HotelGame", "HotelGame.Runtime" } },
        { "HotelGame.Desktop", new[] { "HotelGame", "HotelGame.Runtime", "HotelGame.Autoplay", "Raylib-cs", "System.CommandLine" } },
    };

    [Theory]
    [MemberData(nameof(References))]
    public void Each_assembly_references_only_the_layers_below_it_besides_dotnet(string assembly, string[] allowed)
    {
        var extra = new List<string>();
        // The compiler records only references the code really uses, so a project reference
        // without any use does not show here.
        foreach (var reference in Named(assembly).GetReferencedAssemblies())
            if (!IsFramework(reference) && Array.IndexOf(allowed, reference.Name) < 0) extra.Add(reference.Name!);

        Assert.True(extra.Count == 0, assembly + " references " + string.Join(", ", extra));
    }

    [Theory]
    [InlineData("HotelGame.Runtime")]
    [InlineData("HotelGame")]
    [InlineData("HotelGame.Autoplay")]
    [InlineData("HotelGame.Desktop")]
    public void Each_assembly_keeps_out_of_the_other_layers_namespaces(string assembly)
    {
        var strays = new List<string>();
        foreach (var type in Named(assembly).GetTypes())
        {
            // Nested types share the namespace of their outer type, and types the compiler makes
            // are not placed by anyone.
            if (type.IsNested || type.Name.Contains('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            // A type without a namespace is passed as an empty string and counts as the game's.
            // One directly under HotelGame, outside HotelGame.Desktop, gets the owner "none" and
            // is a stray in any assembly.
            if (NamespaceOwner(type.Namespace ?? "") != assembly) strays.Add(type.FullName!);
        }

        Assert.True(strays.Count == 0, assembly + " has types in other layers' namespaces: " + string.Join(", ", strays));
    }

    [Fact]
    public void Only_the_tests_and_the_bench_see_the_libraries_internals()
    {
        var granted = new List<string>();
        // The desktop program is not in this list; the rule is for the three libraries.
        foreach (var assembly in new[] { RuntimeAssembly, GameAssembly, AutoplayAssembly })
            foreach (var attribute in assembly.GetCustomAttributes<InternalsVisibleToAttribute>())
                if (attribute.AssemblyName is not ("HotelGame.Tests" or "HotelGame.Bench"))
                    granted.Add(assembly.GetName().Name + " -> " + attribute.AssemblyName);

        Assert.True(granted.Count == 0, "internals visible to: " + string.Join(", ", granted));
    }

    [Fact]
    public void Core_uses_nothing_of_the_game_but_its_log()
    {
        var folders = SourceFolders.Of(GameAssembly);
        var uses = new List<string>();
        foreach (var type in GameAssembly.GetTypes())
        {
            // Folder gives null when it knows no folder for a type. Such a type is passed over
            // here as a user.
            if (type.IsNested || folders.Folder(type) is not { } folder || !folder.StartsWith(CoreFolder, StringComparison.Ordinal)) continue;
            foreach (var used in TypeUses.Of(type))
                if (used.Assembly == GameAssembly && used != typeof(Log) && !(folders.Folder(used) ?? "").StartsWith(CoreFolder, StringComparison.Ordinal))
                    uses.Add(type.Name + " uses " + used.FullName);
        }

        Assert.True(uses.Count == 0, string.Join("\n", uses));
    }

    // A field written from elsewhere has to be found by whoever changes its owner; an init method or a builder in
    // the owner's folder keeps the writes where they are looked for.
    [Theory]
    [InlineData("HotelGame.Runtime")]
    [InlineData("HotelGame")]
    [InlineData("HotelGame.Autoplay")]
    public void Fields_starting_with_an_underscore_are_written_only_in_their_own_folder(string assembly)
    {
        var code = Named(assembly);
        var folders = SourceFolders.Of(code);
        var strays = new List<string>();
        foreach (var (writer, method, member) in MemberWrites.In(code, countSetters: false))
        {
            // Private fields are left out because only their own type and types nested in it can
            // write them. Fields of other assemblies are left out because their folders are not in
            // this map.
            if (member is not FieldInfo { IsPrivate: false } field || !field.Name.StartsWith('_') || field.DeclaringType!.Assembly != code) continue;
            var own = folders.Folder(field.DeclaringType);
            var at = folders.Folder(writer);
            if (own != at) strays.Add(MemberWrites.Describe(writer, method, member) + " from " + at + ", not " + own);
        }

        Assert.True(strays.Count == 0, string.Join("\n", strays));
    }

    [Fact]
    public void The_bot_writes_nothing_of_the_game_it_plays()
    {
        // Setters count here as well, so the bot may read the game's properties but must act
        // through its methods.
        var writes = MemberWrites.Into(GameAssembly, AutoplayAssembly, countSetters: true);

        Assert.True(writes.Count == 0, string.Join("\n", writes));
    }

    // The window may change a setting through its property (F11 saves full screen); a field of the game written here,
    // or a type built on one of the game's, would be a rule of the game kept in the program.
    [Fact]
    public void The_desktop_program_adds_no_behaviour_to_the_game_and_writes_none_of_its_fields()
    {
        // Setter calls are not counted here, unlike for the bot; only direct stores into fields
        // are.
        var found = MemberWrites.Into(GameAssembly, DesktopAssembly, countSetters: false);
        foreach (var type in DesktopAssembly.GetTypes())
        {
            // Goes up the whole chain, so a game type is also found behind a base class of the
            // program's own. GetInterfaces likewise includes inherited interfaces.
            for (var b = type.BaseType; b != null; b = b.BaseType)
                if (b.Assembly == GameAssembly) found.Add(type.FullName + " derives from " + b.FullName);
            foreach (var face in type.GetInterfaces())
                if (face.Assembly == GameAssembly) found.Add(type.FullName + " implements " + face.FullName);
        }

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>
    /// The closing slash keeps the prefix test to this folder: "src/HotelGame/corelib/" would not
    /// match.
    /// </summary>
    private const string CoreFolder = "src/HotelGame/core/";

    // The runtime is Platform.*, the bot Game.AutoPlay.*, the program HotelGame.Desktop.*; the rest is the game's.
    private static string NamespaceOwner(string ns) =>
        Within(ns, "Platform") ? "HotelGame.Runtime"
        : Within(ns, "Game.AutoPlay") ? "HotelGame.Autoplay"
        : Within(ns, "HotelGame.Desktop") ? "HotelGame.Desktop"
        : Within(ns, "HotelGame") ? "none"
        : "HotelGame";

    /// <summary>
    /// The dot makes whole name parts count: "Platform.Audio" is within "Platform", "Platformer" is
    /// not.
    /// </summary>
    private static bool Within(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    /// <summary>
    /// Single throws when no assembly or more than one has the name, so a misspelled theory row
    /// fails instead of checking nothing.
    /// </summary>
    private static Assembly Named(string name) =>
        new[] { RuntimeAssembly, GameAssembly, AutoplayAssembly, DesktopAssembly }.Single(a => a.GetName().Name == name);

    // .NET's own assemblies are the ones the shared framework ships.
    private static bool IsFramework(AssemblyName reference) =>
        File.Exists(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), reference.Name + ".dll"));
}
