/*
 * Drives the menu's settings page in a started world: opens it, changes controls while reading the
 * preference store, then leaves once by the Close button and once by Esc. The steps share one
 * world, so each relies on the page state and stored values the step before left.
 */
using Game.UI;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Outer;

public class MenuSettingsTests
{
    [Fact]
    public void The_menu_opens_the_settings_of_play_which_save_at_once_and_close_or_Esc_lead_back()
    {
        using var world = TestWorld.Start(intro: true, prepareStore: s => s.SetInt(GameSettings.FrameCapKey, 120));
        var menu = world.ThroughSplash();

        IntroWorld.Press(menu.MenuPanel, "Settings");
        var settings = menu.Settings_Panel;
        Assert.True(settings.GameObject.ActiveInHierarchy);
        Assert.False(menu.MenuPanel.ActiveSelf);
        Assert.Equal("120 fps", settings.FrameCapText);
        Assert.True(settings.VSyncToggle.IsOn);
        // One click takes the cap from the seeded 120 to 144; store and label must both follow
        // with no saving step between.
        settings.FrameCapButton.Click();
        settings.PauseToggle.IsOn = true;
        Assert.Equal(144, world.Store.GetInt(GameSettings.FrameCapKey, 0));
        Assert.Equal("144 fps", settings.FrameCapText);
        Assert.Equal(1, world.Store.GetInt(GameSettings.PauseInBackgroundKey, 0));

        IntroWorld.Press(settings.GameObject, "Close");
        Assert.True(menu.MenuPanel.ActiveSelf);
        Assert.False(settings.GameObject.ActiveSelf);
        // Unbound once closed: the page's controls no longer write the store.
        settings.VSyncToggle.IsOn = false;
        Assert.True(GameSettings.VSync);

        IntroWorld.Press(menu.MenuPanel, "Settings");
        world.Runtime.Keys.Press(Key.Escape);
        world.Step();
        world.Runtime.Keys.Release(Key.Escape);
        world.Step();
        Assert.True(menu.MenuPanel.ActiveSelf);
        // The Esc that closes the settings must not also count as the menu's own and open the exit
        // panel.
        Assert.False(menu.Exit_Panel.ActiveSelf);
    }
}
