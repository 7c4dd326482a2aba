using System.Runtime.CompilerServices;
using System.Text.Json;
using Platform;

/// <summary>
/// The ad configuration record, the "Ad ids" resource: the publisher's ad-unit identifiers, the network's test
/// identifiers, the consent string and the test device the consent check runs its debug geography on. Nothing of
/// this is written in code; a missing or broken record leaves ads off with one line saying why.
/// </summary>
public sealed class AdsIDS
{
    public const string databaseName = "Ad ids";

    // Per world: the box is there once the resources were looked at, holding null when the record is missing.
    private static readonly PerRuntime<StrongBox<AdsIDS?>> Looked = new();

    public bool adsEnabled = true;
    public bool TestAds = true;
    public bool OpenApp = true;
    public string appID = "";
    public string bannerID = "";
    public string bigBannerID = "";
    public string adaptiveBannerID = "";
    public string interstitialID = "";
    public string rewardedID = "";
    public string appOpenID = "";
    public bool singleInterstitialRequest;

    /// <summary>The network's published test identifiers, used while <see cref="TestAds"/> is set.</summary>
    public string testAppID = "";
    public string testBannerID = "";
    public string testInterstitialID = "";
    public string testRewardedID = "";
    public string testAppOpenID = "";

    /// <summary>What the mediation partners are told once the user has agreed.</summary>
    public string consentString = "";
    public string consentMessageVersion = "";

    /// <summary>The device the consent check treats as a test device (its debug geography applies there).</summary>
    public string testDeviceID = "";

    /// <summary>The record from the resources, read on first use; null when it is missing or unreadable.</summary>
    public static AdsIDS? Instance
    {
        get
        {
            if (!Runtime.HasCurrent) return Load();
            var looked = Looked.Value;
            if (looked == null) Looked.Value = looked = new StrongBox<AdsIDS?>(Load());
            return looked.Value;
        }
    }

    /// <summary>Reads the record again on next use (tests change the resources between runs).</summary>
    public static void Forget() => Looked.Value = null;

    /// <summary>The record, or null with a warning that names the resource and what is wrong.</summary>
    public static AdsIDS? Load()
    {
        if (!Resources.Exists(databaseName))
        {
            Game.Log.Warning($"Resource \"{databaseName}\" not found: ads stay off");
            return null;
        }
        try
        {
            return Resources.LoadJson<AdsIDS>(databaseName);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Game.Log.Warning($"{e.Message}: ads stay off");
            return null;
        }
    }
}
