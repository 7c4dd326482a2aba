using Platform;

namespace Game.Config;

/// <summary>
/// Where the outer services talk to: the privacy page the splash opens, and the analytics and remote-configuration
/// endpoints, both off (null) unless a maintainer names one. Addresses must be absolute http or https ones.
/// </summary>
public sealed record ServicesConfig
{
    public const string ResourceName = "services";

    public string PrivacyPage { get; init; } = "https://hotelgame.example.org/privacy";

    /// <summary>Analytics events are POSTed here in batches; null keeps them in the data folder only.</summary>
    public string? AnalyticsEndpoint { get; init; }

    public int AnalyticsBatchSize { get; init; } = 50;

    public float AnalyticsUploadSeconds { get; init; } = 30f;

    /// <summary>The remote switches are fetched from here (a JSON object of keys and values); null fetches nothing.</summary>
    public string? RemoteConfigEndpoint { get; init; }

    public float RequestTimeoutSeconds { get; init; } = 10f;

    public static ServicesConfig Load() => Load(Path.Combine(ContentJson.ContentDirectory, ResourceName + ".json"));

    /// <summary>The file at <paramref name="path"/>; a missing file means every service stays local (a folder in its place is refused).</summary>
    public static ServicesConfig Load(string path) =>
        File.Exists(path) || Directory.Exists(path) ? Parse(ContentJson.ReadText(path), Path.GetFileName(path)) : new ServicesConfig();

    public static ServicesConfig Parse(string json, string file)
    {
        var config = ContentJson.Deserialize<ServicesConfig>(json, file, "services");
        config.Validate(file);
        return config;
    }

    public Uri? AnalyticsUri => AnalyticsEndpoint == null ? null : new Uri(AnalyticsEndpoint);

    public Uri? RemoteConfigUri => RemoteConfigEndpoint == null ? null : new Uri(RemoteConfigEndpoint);

    public TimeSpan RequestTimeout => TimeSpan.FromSeconds(RequestTimeoutSeconds);

    private void Validate(string file)
    {
        Address(file, nameof(PrivacyPage), PrivacyPage, required: true);
        Address(file, nameof(AnalyticsEndpoint), AnalyticsEndpoint, required: false);
        Address(file, nameof(RemoteConfigEndpoint), RemoteConfigEndpoint, required: false);
        if (AnalyticsBatchSize is < 1 or > 1000)
            throw new ContentException($"{file}: analyticsBatchSize is {AnalyticsBatchSize}; it must be from 1 to 1000");
        if (!(AnalyticsUploadSeconds >= 1f) || float.IsInfinity(AnalyticsUploadSeconds))
            throw new ContentException($"{file}: analyticsUploadSeconds must be at least 1");
        if (!(RequestTimeoutSeconds > 0f) || RequestTimeoutSeconds > 300f)
            throw new ContentException($"{file}: requestTimeoutSeconds must be above 0 and at most 300");
    }

    private static void Address(string file, string field, string? value, bool required)
    {
        if (value == null && !required) return;
        if (UrlOpener.Validate(value) == null)
            throw new ContentException($"{file}: {char.ToLowerInvariant(field[0])}{field[1..]} \"{value}\" is not an absolute http or https address");
    }
}
