/*
 * Plays the three-step ad countdown when the ad timer calls in through Instance, which is null
 * until Awake has run. Each call hides the display's root and starts two routines side by side.
 * One switches the steps in turn; the other hides the root again.
 */
using System.Collections;
using Core;
using Platform;

/// <summary>
/// The on-screen ad countdown the ad timer runs: three steps shown one after another inside a display that stays
/// hidden, as the screens have it.
/// </summary>
public sealed class AdsCountdown : BehaviourComponent
{
    /// <summary>
    /// Counted from the same start as the steps, which come at 0.5, 1.5 and 2.5 seconds, so 2.7
    /// falls just after the last.
    /// </summary>
    public const float HideAfter = 2.7f;

    private static readonly PerRuntime<AdsCountdown> WorldInstance = new();

    public static AdsCountdown? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    public GameObject? AdsTimer, AdsTimer1, AdsTimer2, AdsTimer3;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        // If a newer countdown has taken Instance, releasing this one must not clear it.
        if (Instance == this) Instance = null;
    }

    public void TaskAdsReward()
    {
        AdsTimer?.SetActive(false);
        this.StartRoutine(Countdown());
        this.StartRoutine(HideLater());
    }

    public void AdsShowTask() => AdsTimer?.SetActive(false);

    private IEnumerator Countdown()
    {
        yield return new WaitForSeconds(0.5f);
        Show(AdsTimer1);
        yield return new WaitForSeconds(1f);
        Show(AdsTimer2);
        yield return new WaitForSeconds(1f);
        Show(AdsTimer3);
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(HideAfter);
        AdsShowTask();
    }

    private void Show(GameObject? step)
    {
        // Comparing each step with the argument turns the previous one off as the next comes on;
        // unset steps are skipped.
        AdsTimer1?.SetActive(step == AdsTimer1);
        AdsTimer2?.SetActive(step == AdsTimer2);
        AdsTimer3?.SetActive(step == AdsTimer3);
    }
}
