using System.Collections;
using Core;
using Platform;

/// <summary>The ad start-up scene's loader: starts loading an app-open ad at once and moves on to the next scene 7 seconds later.</summary>
public sealed class StartGameWithGDPR : BehaviourComponent
{
    public const float Delay = 7f;

    public string nextSceneName = "";

    protected override void OnStart()
    {
        AdsManager.Instance?.LoadAd();
        this.StartRoutine(LoadNext());
    }

    private IEnumerator LoadNext()
    {
        yield return new WaitForSeconds(Delay);
        if (nextSceneName.Length == 0)
        {
            Game.Log.Error("Error. The ad start-up scene names no next scene");
            yield break;
        }
        var scenes = Runtime.Current.Scenes;
        if (scenes.IndexOf(nextSceneName) == -1) Game.Log.Error("Error. Scene " + nextSceneName + " not found");
        else scenes.LoadSceneAsync(nextSceneName, LoadSceneMode.Single);
    }
}
