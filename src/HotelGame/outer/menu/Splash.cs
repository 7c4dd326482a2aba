using Core;
using Game.Config;
using Platform;
using Platform.UI;

/// <summary>
/// The first screen of the run: the privacy terms until the player accepts them once ("Splash" = 1), then the
/// loading screen, whose bar fills over four seconds of real time at the longest; it stays up until the next scene
/// takes its place, so no empty frame shows between them. Later runs go straight to the loading screen.
/// </summary>
public sealed class Splash : BehaviourComponent
{
    public const string AcceptedKey = "Splash";
    public const float LoadingSeconds = 4f;

    public GameObject splashScreen = null!;
    public GameObject loadingPannel = null!;

    /// <summary>The loading screen's bar, filled as the loading pause passes.</summary>
    public Image? loadingFill;

    /// <summary>Carries the loading pause (<see cref="LoadLevel"/>); it starts with the loading screen.</summary>
    public GameObject? loader;

    public ServicesConfig Services { get; set; } = new();

    private float _loadingFor = -1f;

    protected override void OnStart()
    {
        if (PlayerPrefs.GetInt(AcceptedKey, 0) == 1) ShowLoading();
        else
        {
            splashScreen.SetActive(true);
            loadingPannel.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (_loadingFor < 0f) return;
        _loadingFor += Time.UnscaledDeltaTime;
        if (loadingFill != null) loadingFill.FillAmount = Math.Clamp(_loadingFor / LoadingSeconds, 0f, 1f);
        if (_loadingFor >= LoadingSeconds) _loadingFor = -1f;
    }

    public void Accept()
    {
        PlayerPrefs.SetInt(AcceptedKey, 1);
        PlayerPrefs.Save();
        ShowLoading();
    }

    /// <summary>Opens the privacy policy in the system's browser.</summary>
    public void privacy() => Application.OpenURL(Services.PrivacyPage);

    public void GameLinks(string link) => Application.OpenURL(link);

    private void ShowLoading()
    {
        loadingPannel.SetActive(true);
        splashScreen.SetActive(false);
        _loadingFor = 0f;
        loader?.SetActive(true);
    }
}
