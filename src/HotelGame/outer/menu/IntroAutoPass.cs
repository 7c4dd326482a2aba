using Core;
using Platform;

namespace Game.Menu;

/// <summary>
/// For runs that play themselves: presses what a player would on the way in, Accept on the privacy screen and Play
/// on the menu, a second after each shows, then leaves the game to the bot.
/// </summary>
public sealed class IntroAutoPass : BehaviourComponent
{
    public const float ThinkSeconds = 1f;

    private float _looking;

    public static IntroAutoPass Attach(Runtime runtime)
    {
        var go = new GameObject("IntroAutoPass");
        runtime.Scenes.KeepAcrossLoads(go);
        return go.AddComponent<IntroAutoPass>();
    }

    protected override void Update()
    {
        _looking += Time.UnscaledDeltaTime;
        if (_looking < ThinkSeconds) return;
        var scenes = Runtime.Current.Scenes;
        if (scenes.FindLoaded(0) != null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        if (Find<Splash>(SceneNames.Splash) is { } splash && splash.splashScreen.ActiveSelf)
        {
            _looking = 0f;
            splash.Accept();
        }
        else if (Find<MenuScript>(SceneNames.Menu) is { } menu && menu.MenuPanel.ActiveSelf)
        {
            _looking = -10f;
            menu.Play();
        }
    }

    private static T? Find<T>(string sceneName) where T : Component
    {
        var scene = Runtime.Current.Scenes.FindLoaded(sceneName);
        if (scene == null) return null;
        for (var i = 0; i < scene.RootCount; i++)
            if (scene.GetRoot(i).GetComponent<T>() is { } found) return found;
        return null;
    }
}
