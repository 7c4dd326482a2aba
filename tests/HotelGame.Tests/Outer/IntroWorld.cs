using System.Diagnostics;
using Game.Menu;
using HotelGame.Tests.World;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>Finds and presses what the splash and the menu show, as a player would.</summary>
public static class IntroWorld
{
    public static T? Find<T>(this TestWorld world, string sceneName) where T : Component
    {
        var scene = world.Runtime.Scenes.FindLoaded(sceneName);
        if (scene == null) return null;
        for (var i = 0; i < scene.RootCount; i++)
            if (scene.GetRoot(i).GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>Clicks the button called <paramref name="name"/> on the page <paramref name="page"/>.</summary>
    public static void Press(GameObject page, string name)
    {
        Assert.True(page.ActiveInHierarchy, $"{page.Name} is not showing, so {name} cannot be pressed");
        var button = Descendant(page.Transform, name)?.GetComponent<Button>()
            ?? throw new InvalidOperationException($"{page.Name} has no button {name}");
        button.Click();
    }

    /// <summary>The event names the run has logged so far, in order.</summary>
    public static List<string> Events(this TestWorld world)
    {
        var names = new List<string>();
        foreach (var e in world.Runtime.Analytics.Store.MemoryRows!) names.Add(e.Value is { } v ? e.Name + "=" + v : e.Name);
        return names;
    }

    /// <summary>Accepts the privacy terms and waits out the loading pause and the ad start-up scene into the menu.</summary>
    public static MenuScript ThroughSplash(this TestWorld world)
    {
        world.Step();
        var splash = world.Find<Splash>(SceneNames.Splash)!;
        if (splash.splashScreen.ActiveSelf) Press(splash.splashScreen, "Accept");
        world.StepSeconds(LoadLevel.PauseSeconds + StartGameWithGDPR.Delay + 0.2f);
        return world.Find<MenuScript>(SceneNames.Menu) ?? throw new InvalidOperationException("The menu did not load");
    }

    public static List<ProcessStartInfo> CaptureLaunches(this TestWorld world)
    {
        var launched = new List<ProcessStartInfo>();
        world.Runtime.Application.Launcher = launched.Add;
        return launched;
    }

    public static GameObject? Descendant(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name) return child.GameObject;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }
}
