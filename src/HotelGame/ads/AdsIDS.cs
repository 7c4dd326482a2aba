using System.Runtime.CompilerServices;
using System.Text.Json;
using Platform;

/// <summary>
/// The ad configuration record, the "Ad ids" resource: the publisher's ad-unit identifiers, the network's test
/// identifiers, the consent string and the test device the consent check runs its debug geography on. Nothing of
/// this is written in code; a missing or broken record, or one with a text field set to null, leaves ads off with
/// one line saying why (naming the field).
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
            var folder = Path.Combine(Resources.Root, databaseName + ".json");
            Game.Log.Warning(Directory.Exists(folder)
                ? $"resource \"{databaseName}\" ({folder}) is a folder, not a file: ads stay off"
                : $"Resource \"{databaseName}\" not found: ads stay off");
            return null;
        }
        string text;
        try
        {
            text = Resources.LoadText(databaseName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Game.Log.Warning($"resource \"{databaseName}\" cannot be read: {OneLine.Of(e.Message)}: ads stay off");
            return null;
        }
        var ids = Parse(text, out var problem);
        if (problem != null) Game.Log.Warning(problem + ": ads stay off");
        return ids;
    }

    /// <summary>The record in <paramref name="json"/>, or null and <paramref name="problem"/> in one line naming the resource and the field.</summary>
    public static AdsIDS? Parse(string json, out string? problem)
    {
        AdsIDS ids;
        try
        {
            ids = Json.FromJson<AdsIDS>(json, $"resource \"{databaseName}\"");
        }
        catch (JsonException e)
        {
            problem = OneLine.Escape(e.Message.ReplaceLineEndings(" "));
            return null;
        }
        // A null identifier would reach the ad network and the consent pass, which take texts.
        foreach (var field in typeof(AdsIDS).GetFields())
        {
            if (field.IsStatic || field.FieldType != typeof(string) || field.GetValue(ids) != null) continue;
            problem = $"resource \"{databaseName}\": {field.Name} is null; give a text (\"\" for none)";
            return null;
        }
        problem = null;
        return ids;
    }
}
