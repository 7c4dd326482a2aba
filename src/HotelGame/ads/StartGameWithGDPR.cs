using Core;
using Game.Menu;
using Platform;

/// <summary>
/// The ad start-up scene's loader: starts loading an app-open ad at once and moves on to the next scene once the
/// consent answer is known and the ad network is up, 7 seconds at the longest; a key or click while no form asks
/// for an answer moves on sooner.
/// </summary>
public sealed class StartGameWithGDPR : BehaviourComponent
{
    public const float Delay = 7f;

    public string nextSceneName = "";

    /// <summary>The loading page's bar, filled as the wait passes.</summary>
    public Platform.UI.Image? loadingFill;

    private IntroWait? _wait;
    private bool _done;

    protected override void OnStart()
    {
        AdsManager.Instance?.LoadAd();
        _wait = new IntroWait(Delay);
    }

    protected override void Update()
    {
        if (_done || _wait == null) return;
        // A form asks the player something, so it is not skipped; the consent check and the network's start are waits.
        var asking = Runtime.Current.Ads.ShowingForm != null;
        var waiting = asking || GDPRScript.Instance is { IsFinished: false } || AdsManager.Instance is { NetworkStarting: true };
        var over = _wait.Tick(Time.UnscaledDeltaTime, !waiting, skippable: !asking);
        if (loadingFill != null) loadingFill.FillAmount = over ? 1f : _wait.Share;
        if (!over) return;
        _done = true;
        LoadNext();
    }

    private void LoadNext()
    {
        if (nextSceneName.Length == 0)
        {
            Game.Log.Error("Error. The ad start-up scene names no next scene");
            return;
        }
        var scenes = Runtime.Current.Scenes;
        if (scenes.IndexOf(nextSceneName) == -1) Game.Log.Error("Error. Scene " + nextSceneName + " not found");
        else scenes.LoadSceneAsync(nextSceneName, LoadSceneMode.Single);
    }
}
