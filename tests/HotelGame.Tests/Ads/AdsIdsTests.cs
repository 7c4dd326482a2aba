/*
 * Checks how the ad identifiers are read from a JSON resource, and that a bad one yields null and
 * a single warning instead of an exception. Each test case gets an empty temporary folder as the
 * resource root and a log kept in memory, writes the record it needs, then calls the loader.
 */
using Platform;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class AdsIdsTests : IDisposable
{
    private readonly LogScope _logScope;
    private readonly string _folder = Directory.CreateTempSubdirectory("ads-ids-").FullName;
    private readonly MemoryLogSink _log = new();

    public AdsIdsTests()
    {
        Resources.Root = _folder;
        _logScope = RuntimeLog.Capture(_log);
    }

    /// <summary>
    /// The resource root and what the loader remembers are static and would outlive this instance,
    /// so both are reset for later tests. The folder goes last, when nothing points at it any more.
    /// </summary>
    public void Dispose()
    {
        Resources.Root = null;
        AdsIDS.Forget();
        _logScope.Dispose();
        Directory.Delete(_folder, true);
    }

    [Theory]
    // Missing: ads stay off, with one line naming the resource.
    [InlineData(null, "Resource \"Ad ids\" not found: ads stay off")]
    [InlineData("{ \"TestAds\": tru", "resource \"Ad ids\"")]
    [InlineData("{ \"TestAds\": \"yes\" }", "resource \"Ad ids\"")]
    // A null text used to reach the consent pass and throw there.
    [InlineData("{ \"consentString\": null }", "resource \"Ad ids\": consentString is null")]
    [InlineData("{ \"testBannerID\": null, \"rewardedID\": null }", "rewardedID is null")]
    [InlineData("{ \"TestAds\": \"line\u000abreak\" }", "resource \"Ad ids\"")]
    public void A_missing_or_broken_record_leaves_ads_off_with_one_warning_naming_it(string? text, string warning)
    {
        // A null text writes no file, which is the missing case.
        if (text != null) File.WriteAllText(Path.Combine(_folder, "Ad ids.json"), text);
        Assert.Null(AdsIDS.Load());
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(warning, line.Text);
        Assert.EndsWith("ads stay off", line.Text);
        Assert.DoesNotContain('\n', line.Text);
    }

    [Fact]
    public void A_folder_in_place_of_the_record_leaves_ads_off_saying_it_is_a_folder()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Ad ids.json"));
        Assert.Null(AdsIDS.Load());
        Assert.Contains("is a folder, not a file: ads stay off", Assert.Single(_log.Lines).Text);
    }

    [Fact]
    public void The_record_keeps_the_defaults_for_what_it_does_not_name()
    {
        // Only one name is given, so the three flags below can come only from the defaults, two
        // true and one false.
        File.WriteAllText(Path.Combine(_folder, "Ad ids.json"), "{ \"rewardedID\": \"unit/r\" }");
        var ids = AdsIDS.Load()!;
        Assert.Equal("unit/r", ids.rewardedID);
        Assert.True(ids.TestAds);
        Assert.True(ids.OpenApp);
        Assert.False(ids.singleInterstitialRequest);
    }
}
