using Core;
using Platform;
using Platform.Ads;

/// <summary>
/// Runs the network's consent flow when its scene starts: checks whether consent is needed here, loads the form
/// and shows it while the answer is still required. <see cref="CONSENT_FLOW_ENDED"/> tells the ad manager when
/// the flow is over, whatever its end, so that it passes on only what the user answered.
/// </summary>
public sealed class GDPRScript : BehaviourComponent
{
    private static readonly PerRuntime<GDPRScript> WorldInstance = new();

    public static GDPRScript? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    private ConsentForm? _consentForm;

    /// <summary>True once the flow has ended (answered, not needed, or failed).</summary>
    public bool IsFinished { get; private set; }

    public event Action? CONSENT_FLOW_ENDED;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        var ids = AdsIDS.Instance;
        var testDevices = ids == null || ids.testDeviceID.Length == 0 ? Array.Empty<string>() : new[] { ids.testDeviceID };
        var parameters = new ConsentRequestParameters
        {
            TagForUnderAgeOfConsent = false,
            DebugGeography = DebugGeography.Eea,
            TestDeviceHashedIds = testDevices,
        };
        Game.Log.Info("ccc consent check with " + testDevices.Length + " test device");
        Network.Consent.Update(parameters, OnConsentInfoUpdated);
    }

    private static AdNetwork Network => Runtime.Current.Ads;

    private void OnConsentInfoUpdated(AdError? error)
    {
        if (error != null)
        {
            Game.Log.Error(error.ToString());
            FireConsentFlowEnded();
            return;
        }
        if (Network.Consent.IsConsentFormAvailable() && Network.Consent.ConsentStatus == ConsentStatus.Required) LoadConsentForm();
        else FireConsentFlowEnded();
    }

    private void LoadConsentForm() => Network.Consent.LoadForm(OnLoadConsentForm);

    private void OnLoadConsentForm(ConsentForm? form, AdError? error)
    {
        if (error != null)
        {
            Game.Log.Error(error.ToString());
            FireConsentFlowEnded();
            return;
        }
        _consentForm = form;
        if (Network.Consent.ConsentStatus == ConsentStatus.Required) _consentForm!.Show(OnShowForm);
        else FireConsentFlowEnded();
    }

    private void OnShowForm(AdError? error)
    {
        if (error != null) Game.Log.Error(error.ToString());
        else LoadConsentForm();
        FireConsentFlowEnded();
    }

    private void FireConsentFlowEnded()
    {
        if (IsFinished) return;
        IsFinished = true;
        CONSENT_FLOW_ENDED.SafeInvoke();
    }
}
