using Platform.Ads;

/// <summary>The debug lines every full-screen ad writes for its events, under the name of its format.</summary>
public static class AdEventLog
{
    /// <summary>Logs how a load ended; true when it brought an ad.</summary>
    public static bool Loaded([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] FullScreenAd? ad, AdError? error, string name, string unexpected)
    {
        if (error != null)
        {
            Game.Log.Error(name + " failed to load an ad with error : " + error);
            return false;
        }
        if (ad == null)
        {
            Game.Log.Error("Unexpected error: " + unexpected);
            return false;
        }
        Game.Log.Info(name + " loaded with response : " + ad.ResponseInfo);
        return true;
    }

    public static void Subscribe(FullScreenAd ad, string name)
    {
        ad.OnAdPaid += value => Game.Log.Info($"{name} paid {value.ValueMicros} {value.CurrencyCode}.");
        ad.OnAdImpressionRecorded += () => Game.Log.Info(name + " recorded an impression.");
        ad.OnAdClicked += () => Game.Log.Info(name + " was clicked.");
        ad.OnAdFullScreenContentOpened += () => Game.Log.Info(name + " full screen content opened.");
        ad.OnAdFullScreenContentClosed += () => Game.Log.Info(name + " full screen content closed.");
        ad.OnAdFullScreenContentFailed += error => Game.Log.Error(name + " failed to open full screen content with error : " + error);
    }
}
