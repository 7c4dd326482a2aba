using Platform;
using Platform.Ads;

namespace Game.AutoPlay;

/// <summary>
/// What the bot does when the ad network covers the screen, as a person would: reads the consent form for a moment
/// and agrees, watches a rewarded ad to its end, and closes a full-screen ad once its close button has come, a
/// moment later. While anything covers the screen the bot does nothing else.
/// </summary>
public sealed class AdWatcher
{
    /// <summary>Real seconds a person takes to react to a form or a close button.</summary>
    public const float ReactSeconds = 0.6f;

    private object? _seen;

    /// <summary>Keys or a pad that answer in place of a finger; null answers through the network as a tap would.</summary>
    public BotKeyHand? KeyHand { get; init; }
    private double _readySince = -1;

    /// <summary>Answers what covers the screen; true while something does.</summary>
    public bool Answer(AdNetwork ads, double now)
    {
        if (!ads.CoversScreen)
        {
            _seen = null;
            return false;
        }
        object current = ads.ShowingForm ?? (object?)ads.Showing ?? ads;
        if (!ReferenceEquals(current, _seen))
        {
            _seen = current;
            _readySince = -1;
        }
        if (!Ready(ads))
        {
            _readySince = -1;
            return true;
        }
        if (_readySince < 0) _readySince = now;
        if (now - _readySince < ReactSeconds) return true;
        if (KeyHand != null)
        {
            if (KeyHand.IsBusy) KeyHand.Step(Runtime.Current, Time.UnscaledDeltaTime);
            else KeyHand.AnswerAdScreen(Runtime.Current, agree: true);
            return true;
        }
        if (ads.ShowingForm != null) ads.ShowingForm.Answer(true);
        else if (ads.Showing != null) ads.CloseShowing();
        else ads.CloseAdInspector();
        return true;
    }

    private static bool Ready(AdNetwork ads)
    {
        if (ads.ShowingForm != null || ads.Showing == null) return true;
        var showing = ads.Showing;
        return showing.Ad is RewardedAd ? showing.Watched : showing.CanClose;
    }
}
