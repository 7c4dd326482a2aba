/*
 * Checks how the game hands over to another run: a menu button or Home records a NextRun on the
 * runtime and requests quitting, and the test reads both back. The menu tests start at the intro
 * and press panels by name, in the order a player reaches them.
 */
using Game.Editor;
using HotelGame.Tests.Outer;
using HotelGame.Tests.Platform;
using HotelGame.Tests.World;
using Platform;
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
        // The data path is set before the hotel choice is opened, so that the list is read from
        // the temporary directory holding the saved hotel.
        world.Runtime.Application.DataPath = data.Path;
        var menu = world.ThroughSplash();
        IntroWorld.Press(menu.MenuPanel, "Modes");
        IntroWorld.Press(menu.Modes_Panel, "Mode0");
        world.Step();

        var labels = new List<Label>();
        menu.Hotel_Panel.GetComponentsInChildren(labels);
        Assert.Contains(labels, l => l.Text == "Your hotels");
        // Nothing may be recorded until a hotel is chosen; otherwise the check after the press
        // would prove little.
        Assert.Null(NextRun.Of(world.Runtime));
        IntroWorld.Press(menu.Hotel_Panel, "YourHotel0");

        // False asks for play rather than the editor, path is the hotel to open, and the last
        // value is where that run returns to.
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

        // The editor is asked for with a null path, since no saved hotel was chosen.
        Assert.Equal(new NextRun(true, null, NextRun.Menu), NextRun.Of(world.Runtime));
        Assert.True(world.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void Home_in_a_players_hotel_opened_from_the_menu_or_the_editor_ends_the_run_for_where_it_came_from()
    {
        using var world = HotelGame.Tests.Boosters.BoosterWorldTests.Start();
        var editor = new NextRun(true, "hotels/Small Inn.json", NextRun.Menu);
        // Names the run that Home must lead to, here the editor with this hotel open, which in
        // turn leads back to the menu.
        NextRun.LeaveTo(world.World.Runtime, editor);
        GamePlayManager.Instance!.Game_Pause();
        GamePlayManager.Instance.Home();

        Assert.Equal(editor, NextRun.Of(world.World.Runtime));
        Assert.True(world.World.Runtime.Application.QuitRequested);
        // The game was paused just before, and leaving must still end with time running at normal
        // speed.
        Assert.Equal(1f, Time.TimeScale);
    }
}
