namespace Game.UI;

// Interim until the HUD framework lands.
public sealed class HudManager
{
}
