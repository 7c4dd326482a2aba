using Core;
using Platform;

namespace Game.UI.Health;

/// <summary>What a health bar shows: an amount out of a full amount, in a colour.</summary>
public sealed class HealthBarModel : Observable
{
    public int Health;
    public int HealthNominal;
    public Color32 HealthBarColor = Color32.FromHex("#5BBF4E");
}
