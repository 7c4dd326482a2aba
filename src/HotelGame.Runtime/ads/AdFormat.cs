/*
 * Tells ad kinds apart; the values, 0 to 3, index AdNetwork's four-slot load counter.
 */
namespace Platform.Ads;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
