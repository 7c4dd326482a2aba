/*
 * Checks how the services settings are read, from the default place, from a path and from JSON
 * text. Accepted addresses come out as Uri properties, and an endpoint left out is null. A refused
 * setting throws a ContentException whose message has to name the file and the cause, so the tests
 * compare wording as well as type.
 */
using Game.Config;
using Platform;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>The services settings: endpoints off unless named, and only web addresses accepted.</summary>
public sealed class ServicesConfigTests
{
    [Fact]
    public void The_shipped_settings_keep_every_service_local()
    {
        var config = ServicesConfig.Load();
        Assert.Null(config.AnalyticsUri);
        Assert.Null(config.RemoteConfigUri);
        // Unlike the two endpoints, the privacy page must be set, and to an address UrlOpener
        // accepts.
        Assert.NotNull(UrlOpener.Validate(config.PrivacyPage));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_refused_naming_it_not_taken_for_a_missing_file()
    {
        var folder = Directory.CreateTempSubdirectory("services-").FullName;
        var path = Path.Combine(folder, "services.json");
        // A folder bearing the file's name: File.Exists is false for it, so a loader asking only
        // that would take the defaults silently.
        Directory.CreateDirectory(path);
        try
        {
            var e = Assert.Throws<global::Platform.ContentException>(() => ServicesConfig.Load(path));
            Assert.Equal("services.json cannot be read (it is a folder, not a file)", e.Message);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The expected object is built here, so equality has to rest on the settings' values, not on
    /// identity.
    /// </summary>
    [Fact]
    public void A_missing_file_means_the_defaults() =>
        Assert.Equal(new ServicesConfig(), ServicesConfig.Load(Path.Combine(Path.GetTempPath(), "no-such-services.json")));

    /// <summary>
    /// The addresses fail by scheme or by being relative, the numbers by range. The last case needs
    /// its misspelt name: an unknown field is refused even when its value is null.
    /// </summary>
    [Theory]
    [InlineData("{\"analyticsEndpoint\": \"file:///etc/passwd\"}", "analyticsEndpoint \"file:///etc/passwd\" is not an absolute http or https address")]
    [InlineData("{\"remoteConfigEndpoint\": \"config.json\"}", "remoteConfigEndpoint \"config.json\" is not an absolute http or https address")]
    [InlineData("{\"privacyPage\": \"javascript:alert(1)\"}", "privacyPage \"javascript:alert(1)\" is not an absolute http or https address")]
    [InlineData("{\"analyticsBatchSize\": 0}", "analyticsBatchSize is 0; it must be from 1 to 1000")]
    [InlineData("{\"requestTimeoutSeconds\": -1}", "requestTimeoutSeconds must be above 0 and at most 300")]
    [InlineData("{\"analyticsEndpont\": null}", "there is no field \"analyticsEndpont\" here")]
    public void A_bad_setting_is_refused_with_a_line_naming_the_file_and_the_field(string json, string message)
    {
        var e = Assert.Throws<ContentException>(() => ServicesConfig.Parse(json, "services.json"));
        Assert.StartsWith("services.json", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Named_endpoints_are_used_as_given()
    {
        // Plain http is accepted beside https, and the port and path must survive into the Uri.
        var config = ServicesConfig.Parse("{\"analyticsEndpoint\": \"https://events.example.org/batch\", \"remoteConfigEndpoint\": \"http://127.0.0.1:8080/config\"}", "services.json");
        Assert.Equal(new Uri("https://events.example.org/batch"), config.AnalyticsUri);
        Assert.Equal(new Uri("http://127.0.0.1:8080/config"), config.RemoteConfigUri);
    }
}
