using Platform;

/// <summary>
/// Builds the ad manager's object of the boot scene, which is never unloaded: the manager, the consent form, the
/// banner backdrop, the three veils, the reward bridge and dispatcher, the ad timer and its countdown, the test panel.
/// </summary>
public static class AdsObject
{
    public const string Name = "AdsManager";

    /// <summary>The ad manager's object, made by the first scene that asks and kept across every later load.</summary>
    public static void EnsureBuilt()
    {
        var kept = Runtime.Current.Scenes.KeptScene;
        if (kept != null)
            for (var i = 0; i < kept.RootCount; i++)
                if (kept.GetRoot(i).Name == Name) return;
        var loaded = Runtime.Current.Scenes;
        for (var s = 0; s < loaded.LoadedCount; s++)
        {
            var scene = loaded.GetLoaded(s);
            for (var i = 0; i < scene.RootCount; i++)
                if (scene.GetRoot(i).Name == Name) return;
        }
        Build().SetActive(true);
    }

    public static GameObject Build()
    {
        var root = new GameObject(Name, false);
        var backdrop = root.AddComponent<BannerBgManager>();
        root.AddComponent<GDPRScript>();
        var manager = root.AddComponent<AdsManager>();
        manager.bannerBGScript = backdrop;
        manager.AdsBreak = Veil(root, "AdsBreak", "Ad break");
        manager.Adsfeature = Veil(root, "Adsfeature", "Loading ad...");
        manager.Adsreward = Veil(root, "Adsreward", "Loading your reward...");
        root.AddComponent<AdNoticeView>();
        root.AddComponent<RewaredAdsEvents>();
        root.AddComponent<IdSetter>();
        Countdown(root, root.AddComponent<AdsCountdown>());
        root.AddComponent<AdTimerScenario>();
        root.AddComponent<AdsTest>();
        return root;
    }

    // The display the ad timer steps through; it stays hidden, so its steps change without showing.
    private static void Countdown(GameObject root, AdsCountdown countdown)
    {
        var display = new GameObject("AdsTimer", false, root.Transform);
        countdown.AdsTimer = display;
        countdown.AdsTimer1 = Step(display, "AdsTimer1", "3");
        countdown.AdsTimer2 = Step(display, "AdsTimer2", "2");
        countdown.AdsTimer3 = Step(display, "AdsTimer3", "1");
    }

    private static GameObject Step(GameObject display, string name, string text)
    {
        var step = new GameObject(name, false, display.Transform);
        step.AddComponent<AdCountdownStep>().Text = text;
        return step;
    }

    private static GameObject Veil(GameObject parent, string name, string text)
    {
        var veil = new GameObject(name, false, parent.Transform);
        veil.AddComponent<AdOverlayView>().Text = text;
        return veil;
    }
}
