using Core;
using Game.Analytics;
using Game.Menu;
using Game.UI;
using Platform;

/// <summary>
/// The main menu: Play goes to the gameplay scene; the modes panel leads through a short loading pause to the
/// hotel panel, whose hotel is then played; Settings opens the settings of play; the exit panel asks before
/// quitting. The choices are kept in "modeno" and "hotelno".
/// </summary>
public sealed class MenuScript : BehaviourComponent
{
    public const string HotelKey = "hotelno";
    public const string ModeKey = "modeno";
    public const float ModeLoadingSeconds = 6f;

    public GameObject MenuPanel = null!;
    public GameObject Exit_Panel = null!;
    public GameObject Modes_Panel = null!;
    public GameObject Hotel_Panel = null!;
    public GameObject loading = null!;
    public SettingsHudView Settings_Panel = null!;

    private readonly SettingsBinding _settings = new();

    private IntroWait? _modeWait;

    protected override void OnStart()
    {
        IntroTimes.Mark(IntroTimes.Moment.MenuShown);
        OuterEvents.Log("mainmenu_open");
        BgDestroy();
        var sounds = soundsManager.instance;
        if (sounds == null) return;
        sounds.StopGameplayLoop();
        sounds.Play_Bg_Sound(sounds.menuClip);
    }

    // Esc steps back: out of a panel, out of the exit question, and from the menu to the exit question.
    protected override void Update()
    {
        // The hotels are all known at once, so the loading page after a mode shows for one frame.
        if (_modeWait != null && _modeWait.Tick(Time.UnscaledDeltaTime, nothingLeft: true))
        {
            _modeWait = null;
            ShowHotels();
        }
        if (!Input.GetBackDown()) return;
        if (Exit_Panel.ActiveSelf) No_Exit();
        else if (Modes_Panel.ActiveSelf || Hotel_Panel.ActiveSelf || Settings_Panel.GameObject.ActiveSelf) Back();
        else if (MenuPanel.ActiveSelf) Exit();
    }

    public void Play()
    {
        IntroTimes.Mark(IntroTimes.Moment.PlayPressed);
        LoadGameplay();
        OuterEvents.Log("mainmenu_play");
    }

    public void hotel_index(int index)
    {
        PlayerPrefs.SetInt(HotelKey, index);
        PlayerPrefs.Save();
    }

    public void hotel_play()
    {
        IntroTimes.Mark(IntroTimes.Moment.PlayPressed);
        OuterEvents.Log("hotelselection");
        HotelChoice.Apply(PlayerPrefs.GetInt(HotelKey, 0));
        LoadGameplay();
    }

    public void mode_index(int index)
    {
        PlayerPrefs.SetInt(ModeKey, index);
        PlayerPrefs.Save();
    }

    public void mode_play()
    {
        IntroTimes.Mark(IntroTimes.Moment.ModeChosen);
        OuterEvents.Log("modeselection");
        loading.SetActive(true);
        Modes_Panel.SetActive(false);
        _modeWait = new IntroWait(ModeLoadingSeconds);
    }

    /// <summary>The modes panel in place of the menu panel (and back).</summary>
    public void Modes()
    {
        Modes_Panel.SetActive(true);
        MenuPanel.SetActive(false);
    }

    /// <summary>The settings page in place of the menu panel, showing the saved settings.</summary>
    public void Settings()
    {
        _settings.Bind(Settings_Panel);
        Settings_Panel.GameObject.SetActive(true);
        MenuPanel.SetActive(false);
    }

    public void Back()
    {
        soundsManager.instance?.BackClickSound();
        Modes_Panel.SetActive(false);
        Hotel_Panel.SetActive(false);
        Settings_Panel.GameObject.SetActive(false);
        _settings.Unbind();
        MenuPanel.SetActive(true);
    }

    public void Exit()
    {
        Exit_Panel.SetActive(true);
        MenuPanel.SetActive(false);
    }

    public void No_Exit()
    {
        Exit_Panel.SetActive(false);
        MenuPanel.SetActive(true);
    }

    public void Quit() => Application.Quit();

    /// <summary>The menu's background clean-up: a small banner left from play does not sit over the menu.</summary>
    public void BgDestroy() => AdsManager.Instance?.DestorySmallBanner();

    public void GameLinks(string link) => Application.OpenURL(link);

    private void ShowHotels()
    {
        Hotel_Panel.SetActive(true);
        loading.SetActive(false);
        IntroTimes.Mark(IntroTimes.Moment.HotelChoiceShown);
    }

    private void LoadGameplay() => Runtime.Current.Scenes.LoadSceneAsync(SceneNames.Gameplay, LoadSceneMode.Single);
}
