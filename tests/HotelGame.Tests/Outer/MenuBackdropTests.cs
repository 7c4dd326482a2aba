using System.Text;
using Game;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>The hotel behind the menu, as the player left it.</summary>
public sealed class MenuBackdropTests
{
    // A hotel part bought: a second room bought and the first left unmade; the rest as a new game has it.
    private static void PartBuilt(MemoryPreferenceStore store)
    {
        store.SetInt("IsPurchasedHotel1Room1", 1);
        store.SetInt("IsUsedHotel1Room0", 1);
    }

    [Fact]
    public void The_menu_shows_the_saved_hotel_as_play_starts_it_without_badges_or_pads()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent(), PartBuilt, intro: true);
        var menu = world.ThroughSplash();
        world.Step(2);
        var behind = world.Runtime.Scenes.FindLoaded(1)!;
        Assert.Equal(0, Shown<EntityHudView>(behind));
        Assert.Equal(0, ShownPads(behind));
        var menuLook = Look(behind);

        IntroWorld.Press(menu.MenuPanel, "Play");
        for (var i = 0; i < 20 && !world.Session.InGameplay; i++) world.Step();
        world.Step(TestWorld.FramesToPlay + 1);
        var played = world.Runtime.Scenes.FindLoaded(1)!;
        // Play shows what the menu hid: badges over the places for sale and the pads of the spots in use.
        Assert.True(Shown<EntityHudView>(played) > 0);
        Assert.True(ShownPads(played) > 0);
        Assert.Equal(Look(played), menuLook);
    }

    /// <summary>Every piece of the hotel drawn now, by its path, leaving out what only play shows (badges, pads, bars of work under way) and the guests.</summary>
    private static string Look(Scene scene)
    {
        var shapes = new List<ShapeRenderer>();
        for (var i = 0; i < scene.RootCount; i++) scene.GetRoot(i).GetComponentsInChildren(shapes);
        var paths = new List<string>();
        foreach (var shape in shapes)
        {
            if (!shape.IsActiveAndEnabled || PlayOnly(shape.GameObject.Transform)) continue;
            paths.Add(PathOf(shape.GameObject.Transform));
        }
        paths.Sort(StringComparer.Ordinal);
        return string.Join("\n", paths);
    }

    private static bool PlayOnly(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var o = t.GameObject;
            if (o.Name == "Characters" || o.GetComponent<EntityHudView>() != null || o.GetComponent<FillBarView>() != null) return true;
            if (t.Parent?.GameObject.GetComponent<SpotMarks>() is { } marks && marks.Pad == o) return true;
        }
        return false;
    }

    private static string PathOf(Transform t)
    {
        var path = new StringBuilder(t.GameObject.Name);
        for (var p = t.Parent; p != null; p = p.Parent) path.Insert(0, p.GameObject.Name + "/");
        return path.ToString();
    }

    private static int Shown<T>(Scene scene) where T : Component
    {
        var found = new List<T>();
        for (var i = 0; i < scene.RootCount; i++) scene.GetRoot(i).GetComponentsInChildren(found);
        return found.Count;
    }

    private static int ShownPads(Scene scene)
    {
        var spots = new List<SpotMarks>();
        for (var i = 0; i < scene.RootCount; i++) scene.GetRoot(i).GetComponentsInChildren(spots, includeInactive: true);
        var shown = 0;
        foreach (var spot in spots)
            if (spot.Pad is { ActiveInHierarchy: true }) shown++;
        return shown;
    }
}
