using Game.Editor;
using HotelGame.Tests.Outer;
using HotelGame.Tests.Platform;
using HotelGame.Tests.World;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.Editor;

public sealed class MenuHandOffTests
{
    [Fact]
    public void The_hotel_choice_lists_your_hotels_and_choosing_one_ends_the_run_asking_for_it()
    {
        using var data = new TempDirectory();
        var path = new HotelFiles(data.Path).Save(SmallHotel.Build());
        using var world = TestWorld.Start(intro: true);
        world.Runtime.Application.DataPath = data.Path;
        var menu = world.ThroughSplash();
        IntroWorld.Press(menu.MenuPanel, "Modes");
        IntroWorld.Press(menu.Modes_Panel, "Mode0");
        world.Step();

        var labels = new List<Label>();
        menu.Hotel_Panel.GetComponentsInChildren(labels);
        Assert.Contains(labels, l => l.Text == "Your hotels");
        Assert.Null(NextRun.Of(world.Runtime));
        IntroWorld.Press(menu.Hotel_Panel, "YourHotel0");

        Assert.Equal(new NextRun(false, path, NextRun.Menu), NextRun.Of(world.Runtime));
        Assert.True(world.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void Build_a_hotel_in_the_modes_ends_the_run_asking_for_the_editor()
    {
        using var world = TestWorld.Start(intro: true);
        var menu = world.ThroughSplash();
        IntroWorld.Press(menu.MenuPanel, "Modes");
        IntroWorld.Press(menu.Modes_Panel, "BuildHotel");

        Assert.Equal(new NextRun(true, null, NextRun.Menu), NextRun.Of(world.Runtime));
        Assert.True(world.Runtime.Application.QuitRequested);
    }
}
