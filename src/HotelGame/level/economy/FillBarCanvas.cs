using System.Numerics;
using Game.UI;
using Platform;
using Platform.UI;

/// <summary>A work spot's fill bar as drawn in the window: a green bar on a dark track, on a world canvas.</summary>
public static class FillBarCanvas
{
    public const string Name = "Holder";

    /// <summary>Canvas units; at 1280 x 720 one unit is one pixel.</summary>
    public static readonly Vector2 Size = new(104f, 22f);

    /// <summary>Builds the canvas under <paramref name="bar"/>, hidden, and returns it with its fill.</summary>
    public static (GameObject Holder, Image Fill) Build(Transform bar)
    {
        var holder = UiElement.WorldCanvas(Name, bar, Size, Vector3.Zero);
        var track = holder.Panel("Track", HudStyle.Track, 11f).Stretch().Get<Image>();
        track.RaycastTarget = false;
        track.ShadowColor = HudStyle.Shadow;
        var fill = holder.Panel("Fill", HudStyle.CashGreen, 8f).Stretch(4f, 4f, 4f, 4f).Get<Image>();
        fill.RaycastTarget = false;
        fill.Fill = FillMethod.Horizontal;
        holder.Active(false);
        return (holder.GameObject, fill);
    }
}
