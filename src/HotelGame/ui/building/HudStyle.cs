/*
 * Fixed palette and measurements that the HUD builders read while creating widgets, so a changed
 * value shows up once the screens are built again.
 */
using Platform;

namespace Game.UI;

/// <summary>The look shared by every HUD screen: colours and sizes at the 1280 x 720 reference layout.</summary>
public static class HudStyle
{
    public static readonly Color32 Slate = Color32.FromHex("#2E3440");
    public static readonly Color32 Cream = Color32.FromHex("#F6EEDF");
    public static readonly Color32 PanelFill = Color32.FromHex("#FFFCF5");
    /// <summary>
    /// Slate's red, green and blue with a fourth pair for alpha: 0x55 is 85 of 255, about one third
    /// opaque.
    /// </summary>
    public static readonly Color32 Shadow = Color32.FromHex("#2E344055");
    public static readonly Color32 Teal = Color32.FromHex("#3FA7A0");
    public static readonly Color32 Coral = Color32.FromHex("#E2725B");
    public static readonly Color32 CashGreen = Color32.FromHex("#5BBF4E");
    public static readonly Color32 Gold = Color32.FromHex("#D9A441");
    public static readonly Color32 Mist = Color32.FromHex("#D8DEE9");
    public static readonly Color32 Wood = Color32.FromHex("#B07A4A");
    public static readonly Color32 Track = Color32.FromHex("#3B4252");
    /// <summary>Dims the game behind a modal panel.</summary>
    public static readonly Color32 Backdrop = Color32.FromHex("#2E344099");

    /// <summary>
    /// Has to stay a compile-time constant, because HudButton uses it as the default value of its
    /// font size parameter.
    /// </summary>
    public const float BodySize = 22f;
    public const float NumberSize = 34f;
    public const float TitleSize = 44f;
    public const float PanelRadius = 16f;
    public const float ButtonRadius = 12f;
    public const float Margin = 20f;
}
