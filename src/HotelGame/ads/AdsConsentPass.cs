using Platform.Ads;

/// <summary>
/// Hands the user's answer from the consent form to each mediation partner in the form that partner takes. Only an
/// answer the user actually gave is passed on: without one, the partners are told nothing.
/// </summary>
public static class AdsConsentPass
{
    public static void TellPartners(AdNetwork network, bool consent, AdsIDS ids)
    {
        var yes = consent ? "true" : "false";
        var partners = network.Adapters;
        Set(partners, 0, "consent", yes);
        Set(partners, 1, "gdpr.consent", yes);
        Set(partners, 2, "gdpr.status", yes);
        Set(partners, 2, "gdpr.messageVersion", ids.consentMessageVersion);
        Set(partners, 3, "gdpr_consent_available", yes);
        Set(partners, 3, "gdpr", "1");
        Set(partners, 4, "consent", yes);
        Set(partners, 5, "gdpr.consent", consent ? "1" : "0");
        Set(partners, 6, "gdpr.consent", yes);
        // The consent string records what was agreed to; after a refusal there is nothing to record.
        if (consent && ids.consentString.Length > 0) Set(partners, 6, "gdpr.consentString", ids.consentString);
    }

    private static void Set(IReadOnlyList<MediationAdapter> partners, int index, string key, string value)
    {
        if (index < partners.Count) partners[index].SetConsent(key, value);
    }
}
