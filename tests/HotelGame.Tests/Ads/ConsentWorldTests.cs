/*
 * Follows the consent answer from the form to the ad partners and the start of the network. Most
 * tests start an AdsWorld with the question open, answer it or let time pass, and then read what
 * each partner adapter was told, whether the network is initialized and what was logged. The other
 * cases are an answer already in the store, a user outside the consent area, a partner that fails,
 * and app-open ads switched off.
 */
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class ConsentWorldTests
{
    [Fact]
    public void Until_the_user_answers_the_form_no_partner_hears_of_consent_and_the_network_is_not_started()
    {
        using var world = AdsWorld.Start(consentAnswered: false);
        // Ten seconds without an answer show that the form has no time limit within that span
        // after which the start goes ahead anyway.
        world.StepSeconds(10f);
        Assert.NotNull(world.Network.ShowingForm);
        Assert.Equal(ConsentStatus.Required, world.Network.Consent.ConsentStatus);
        Assert.False(world.Network.IsInitialized);
        foreach (var partner in world.Network.Adapters) Assert.Empty(partner.Consent);
        // Nor is any ad asked for.
        Assert.Null(world.Manager.interstitial);
        Assert.Equal(0, world.Network.LoadCount(AdFormat.Interstitial));
    }

    [Theory]
    [InlineData(true, "true", "1")]
    [InlineData(false, "false", "0")]
    public void Each_partner_hears_the_answer_the_user_gave_and_then_the_network_starts(bool consent, string yes, string one)
    {
        using var world = AdsWorld.Start(consentAnswered: false);
        world.AnswerConsent(consent);
        var partners = world.Network.Adapters;
        // The lines below address partners by position, so the order of the adapters matters.
        // Checking the count first makes a missing or added partner fail here and not as a
        // puzzling value mismatch.
        Assert.Equal(7, partners.Count);
        Assert.Equal(yes, partners[0].GetConsent("consent"));
        Assert.Equal(yes, partners[1].GetConsent("gdpr.consent"));
        Assert.Equal(yes, partners[2].GetConsent("gdpr.status"));
        Assert.Equal("v1.0.0", partners[2].GetConsent("gdpr.messageVersion"));
        Assert.Equal(yes, partners[3].GetConsent("gdpr_consent_available"));
        Assert.Equal(yes, partners[4].GetConsent("consent"));
        // This partner takes the answer as "1" or "0", the others as "true" or "false", hence the
        // two expected strings in each data row.
        Assert.Equal(one, partners[5].GetConsent("gdpr.consent"));
        Assert.Equal(yes, partners[6].GetConsent("gdpr.consent"));
        // The consent string goes out only with a yes. After a refusal the key must be absent,
        // which GetConsent reports as null.
        Assert.Equal(consent ? world.Manager.adsIds!.consentString : null, partners[6].GetConsent("gdpr.consentString"));
        Assert.True(world.Network.IsInitialized);
        Assert.True(world.Logged("Adapter: PartnerA is initialized."));
        Assert.Equal(consent, world.Network.Consent.ConsentGiven);
    }

    [Fact]
    public void An_answer_given_once_is_kept_and_the_form_is_not_asked_again()
    {
        using var first = AdsWorld.Start(consentAnswered: false);
        first.AnswerConsent(false);
        var store = first.World.Store;
        // Only the saved status number is carried over, read back from the first world so that the
        // test does not depend on its value.
        var status = store.GetInt(ConsentInformation.StatusKey);
        // Ends the first world before the second starts. The using declaration disposes it once
        // more at the end of the test, so Dispose has to accept a second call.
        first.Dispose();

        using var again = AdsWorld.Start(consentAnswered: false, prepareStore: s =>
        {
            s.SetInt(ConsentInformation.StatusKey, status);
            s.SetInt(ConsentInformation.GivenKey, 0);
        });
        again.StepSeconds(5f);
        Assert.Null(again.Network.ShowingForm);
        // No form was shown in this world, so the "false" can only come from the stored refusal:
        // partners are told again at each start.
        Assert.Equal("false", again.Network.Adapters[0].GetConsent("consent"));
        Assert.True(again.Network.IsInitialized);
    }

    [Fact]
    public void Outside_the_area_that_needs_consent_no_form_comes_and_the_partners_are_told_nothing()
    {
        using var world = AdsWorld.Start(s => s.InEea = false, consentAnswered: false);
        world.StepSeconds(5f);
        Assert.Null(world.Network.ShowingForm);
        Assert.Equal(ConsentStatus.NotRequired, world.Network.Consent.ConsentStatus);
        // Empty means not even a "false" was sent: where consent is not required, the partners get
        // no value at all, yet the network starts.
        foreach (var partner in world.Network.Adapters) Assert.Empty(partner.Consent);
        Assert.True(world.Network.IsInitialized);
    }

    [Fact]
    public void A_partner_that_does_not_come_up_is_logged_as_not_ready()
    {
        using var world = AdsWorld.Start(s => s.FailingPartners = new[] { "PartnerC" }, consentAnswered: false);
        world.AnswerConsent(true);
        Assert.True(world.Logged("Adapter: PartnerC not ready."));
        // PartnerB is checked as well, to show that one failing partner does not stop the others
        // from coming up.
        Assert.True(world.Logged("Adapter: PartnerB is initialized."));
    }

    [Fact]
    public void Without_app_open_ads_the_interstitial_still_loads_but_no_partner_is_told_anything_and_the_network_is_not_started()
    {
        using var world = AdsWorld.Start(beforeStart: m => m.showAppOpen = false, consentAnswered: false);
        world.AnswerConsent(true);
        Assert.NotNull(world.Manager.interstitial);
        // The form has been answered with yes by now, so the silence towards the partners comes
        // from the showAppOpen flag and not from a question still open.
        foreach (var partner in world.Network.Adapters) Assert.Empty(partner.Consent);
        Assert.False(world.Network.IsInitialized);
    }
}
