using Game.UI;
using Platform;
using Platform.UI;

namespace Game;

/// <summary>
/// Builds the on-screen stick: a full-screen area behind every HUD widget that receives the pointers nothing else
/// catches, with the stick's ring and knob inside it. The joystick starts disabled; the play state enables it.
/// </summary>
public static class JoystickArea
{
    public const float BackgroundSize = 150f;
    public const float HandleSize = 70f;

    public static Joystick Build(UiElement canvas)
    {
        var area = canvas.Child("Joystick").Stretch();
        area.Transform.SetAsFirstSibling();
        var background = area.Image("Background", null, HudStyle.Slate.WithAlpha(70)).Anchor(UiAnchor.Center)
            .Size(BackgroundSize, BackgroundSize);
        background.Get<Image>().CornerRadius = BackgroundSize / 2f;
        // Shown only while the stick is held; badges over the hotel fade out of its way meanwhile.
        background.Add<KeepClear>();
        var handle = background.Image("Handle", null, HudStyle.PanelFill.WithAlpha(220)).Anchor(UiAnchor.Center)
            .Size(HandleSize, HandleSize);
        handle.Get<Image>().CornerRadius = HandleSize / 2f;

        var joystick = area.Add<Joystick>();
        joystick._background = background.Rect;
        joystick._handle = handle.Rect;
        joystick.Enabled = false;
        Runtime.Current.Ui.Pointers.Fallback = area.GameObject;
        return joystick;
    }
}
