using Core;
using Game;
using Game.Menu;
using Platform;

/// <summary>
/// The loading pause: six seconds of game time after it starts it loads the ad start-up scene, or, in a build
/// without one, the main menu.
/// </summary>
public sealed class LoadLevel : BehaviourComponent
{
    public const float PauseSeconds = 6f;

    protected override void OnStart() => Delay.Call(this, PauseSeconds, LoadNext);

    private void LoadNext()
    {
        var scenes = Runtime.Current.Scenes;
        var next = scenes.IndexOf(SceneNames.Adsinitialization) != -1 ? SceneNames.Adsinitialization : SceneNames.Menu;
        Log.Info("Loading " + next);
        scenes.LoadSceneAsync(next, LoadSceneMode.Single);
    }
}
