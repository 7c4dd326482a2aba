using Game.Menu;
using Platform;
using Platform.UI;

namespace Game.AutoPlay;

/// <summary>The way in as a player with only keys or a pad meets it: Accept on the privacy terms, Play on the menu.</summary>
public sealed class IntroButtons
{
    private readonly List<Button> _buttons = new();

    /// <summary>The button to press on the page showing now, or null (a loading page, or not on the way in).</summary>
    public Button? ToPress(Runtime runtime)
    {
        if (Find<Splash>(runtime, SceneNames.Splash) is { } splash && splash.splashScreen.ActiveSelf) return Named(splash.splashScreen, "Accept");
        if (Find<MenuScript>(runtime, SceneNames.Menu) is { } menu && menu.MenuPanel.ActiveSelf) return Named(menu.MenuPanel, "Play");
        return null;
    }

    private Button? Named(GameObject page, string name)
    {
        _buttons.Clear();
        page.GetComponentsInChildren(_buttons);
        for (var i = 0; i < _buttons.Count; i++)
            if (_buttons[i].GameObject.Name == name) return _buttons[i];
        return null;
    }

    private static T? Find<T>(Runtime runtime, string sceneName) where T : Component
    {
        var scene = runtime.Scenes.FindLoaded(sceneName);
        if (scene == null) return null;
        for (var i = 0; i < scene.RootCount; i++)
            if (scene.GetRoot(i).GetComponentInChildren<T>() is { } found) return found;
        return null;
    }
}
