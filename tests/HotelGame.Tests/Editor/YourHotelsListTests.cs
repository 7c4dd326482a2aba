/*
 * Drives the menu's list of saved hotels through its buttons, from five files on disk to the run
 * that a click sets up. The test saves the hotels, spoils one file, passes the splash and opens
 * the list, so the files must be in place before the menu is reached. ShownHotels reads the page
 * in view, while Showing insists that a button is visible before it is clicked. NextRun tells
 * whether a click was accepted.
 */
using Game.Editor;
using HotelGame.Tests.Outer;
using HotelGame.Tests.Platform;
using HotelGame.Tests.World;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.Editor;

public sealed class YourHotelsListTests
{
    // A menu of five saved hotels, one of them damaged by hand.
    [Fact]
    public void Every_saved_hotel_is_reached_page_by_page_and_a_damaged_one_is_refused_while_the_others_play()
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        var names = new[] { "Alpha", "Bravo", "Charlie", "Delta", "Echo" };
        foreach (var name in names) files.Save(SmallHotel.Build(name));
        // Replace changes nothing when the text is absent, so this relies on the exact spacing
        // that Save writes. The file stays well-formed JSON with a value of the wrong type.
        File.WriteAllText(files.PathOf("Charlie"), File.ReadAllText(files.PathOf("Charlie")).Replace("\"beds\": 1", "\"beds\": \"one\""));
        using var world = TestWorld.Start(intro: true);
        world.Runtime.Application.DataPath = data.Path;
        var menu = world.ThroughSplash();
        IntroWorld.Press(menu.MenuPanel, "Modes");
        IntroWorld.Press(menu.Modes_Panel, "Mode0");
        world.Step();

        var seen = new List<string>();
        for (var page = 0; page < 3; page++)
        {
            seen.AddRange(ShownHotels(menu.Hotel_Panel));
            Showing(menu.Hotel_Panel, "YourHotelsNext").Click();
        }
        Assert.Equal(names, seen);

        // The loop's third click wraps from the last page to the first, so this one shows the page
        // with Charlie (2) and Delta (3).
        Showing(menu.Hotel_Panel, "YourHotelsNext").Click();
        Showing(menu.Hotel_Panel, "YourHotel2").Click();
        var refusal = IntroWorld.Descendant(menu.Hotel_Panel.Transform, "YourHotelsProblemText")!.GetComponent<Label>()!.Text;
        Assert.StartsWith("hotels/Charlie.json: ", refusal);
        Assert.True(IntroWorld.Descendant(menu.Hotel_Panel.Transform, "YourHotelsProblemText")!.ActiveInHierarchy);
        Assert.Contains("rooms[0]", refusal);
        Assert.Null(NextRun.Of(world.Runtime));

        Showing(menu.Hotel_Panel, "EditHotel3").Click();
        Assert.Equal(new NextRun(true, files.PathOf("Delta"), NextRun.Menu), NextRun.Of(world.Runtime));
    }

    private static IEnumerable<string> ShownHotels(GameObject panel)
    {
        // The iterator is lazy: it must be read to its end before the page is turned, as AddRange
        // does.
        for (var i = 0; i < 10; i++)
            if (IntroWorld.Descendant(panel.Transform, "YourHotel" + i) is { } t && t.ActiveInHierarchy)
            {
                var labels = new List<Label>();
                t.GetComponentsInChildren(labels);
                yield return labels[0].Text;
            }
    }

    private static Button Showing(GameObject panel, string name)
    {
        var t = IntroWorld.Descendant(panel.Transform, name) ?? throw new InvalidOperationException("no " + name);
        Assert.True(t.ActiveInHierarchy, name + " is not showing");
        return t.GetComponent<Button>()!;
    }

}
