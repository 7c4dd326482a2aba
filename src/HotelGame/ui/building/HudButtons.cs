using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>Widgets of the HUD screens that carry the game's own feedback.</summary>
public static class HudButtons
{
    /// <summary>A button in the HUD look that shrinks when pressed and bounces back when released.</summary>
    public static UiElement HudButton(this UiElement parent, string name, string? text, Color32 colour,
        float fontSize = HudStyle.BodySize)
    {
        var button = parent.Button(name, text, colour, fontSize, HudStyle.ButtonRadius);
        button.Get<Image>().ShadowColor = HudStyle.Shadow;
        button.Add<ButtonAnimation>();
        // A badge over the hotel never lies under a button: it fades out of the button's way.
        button.Add<KeepClear>();
        return button;
    }
}
