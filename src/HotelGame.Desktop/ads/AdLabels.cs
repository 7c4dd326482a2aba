namespace HotelGame.Desktop.Ads;

/// <summary>The countdown lines of the ad screens, made once per whole second so a frame builds no text.</summary>
public sealed class AdLabels
{
    private int _rewardSeconds = -1;
    private int _closeSeconds = -1;
    private string _reward = "";
    private string _close = "";

    public string RewardIn(float seconds)
    {
        var whole = (int)MathF.Ceiling(seconds);
        if (whole != _rewardSeconds)
        {
            _rewardSeconds = whole;
            _reward = $"Reward in {whole} s";
        }
        return _reward;
    }

    public string CloseIn(float seconds)
    {
        var whole = (int)MathF.Ceiling(seconds);
        if (whole != _closeSeconds)
        {
            _closeSeconds = whole;
            _close = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return _close;
    }
}
