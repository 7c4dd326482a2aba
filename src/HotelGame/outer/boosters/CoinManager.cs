using System.Globalization;
using Core;
using Platform;
using Platform.UI;

/// <summary>Shows the wallet as the gameplay HUD last stored it; the label is rebuilt only when the number changes.</summary>
public sealed class CoinManager : BehaviourComponent
{
    public const string MyCashKey = "MyCash";

    public Label? text;

    private int _shown = int.MinValue;

    protected override void Update()
    {
        if (text == null) return;
        var cash = PlayerPrefs.GetInt(MyCashKey, 0);
        if (cash == _shown) return;
        _shown = cash;
        text.Text = cash.ToString(CultureInfo.InvariantCulture);
    }
}
