using Core;
using Game;
using Game.Menu;
using Platform;

/// <summary>
/// The loading pause: it loads the ad start-up scene, or, in a build without one, the main menu, once nothing is
/// left to wait for; six seconds of real time at the longest, or until a key or click. It starts only once the
/// privacy terms are accepted, so in this build it moves on at its first frame, under the loading screen.
/// </summary>
public sealed class LoadLevel : BehaviourComponent
{
    public const float PauseSeconds = 6f;

    private IntroWait? _wait;
    private bool _loading;

    protected override void OnStart() => _wait = new IntroWait(PauseSeconds);

    protected override void Update()
    {
        if (_loading || _wait == null) return;
        if (!_wait.Tick(Time.UnscaledDeltaTime, PlayerPrefs.GetInt(Splash.AcceptedKey, 0) == 1)) return;
        _loading = true;
        LoadNext();
    }

    private static void LoadNext()
    {
        var scenes = Runtime.Current.Scenes;
        var next = scenes.IndexOf(SceneNames.Adsinitialization) != -1 ? SceneNames.Adsinitialization : SceneNames.Menu;
        Log.Info("Loading " + next);
        scenes.LoadSceneAsync(next, LoadSceneMode.Single);
    }
}
