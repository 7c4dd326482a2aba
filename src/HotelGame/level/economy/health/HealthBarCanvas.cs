using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.UI.Health;

/// <summary>A health bar on a world canvas over a point: a short thick bar on a dark track, its number beside it.</summary>
public static class HealthBarCanvas
{
    public static readonly Vector2 Size = new(120f, 30f);

    public static HealthBarView Build(Transform parent, Vector3 localPosition)
    {
        var canvas = UiElement.WorldCanvas("HealthBar", parent, Size, localPosition);
        var holder = canvas.Child("Holder").Stretch();
        var bar = holder.FillBar("Bar", HudStyle.CashGreen, HudStyle.Track, 8f).Stretch(0f, 6f, 40f, 6f);
        var text = holder.Label("Health", "", 20f, TextAlignment.MiddleRight).Stretch(82f, 0f, 0f, 0f).Get<Label>();
        text.Bold = true;
        text.Color = Color32.White;
        text.OutlineWidth = 2f;
        var view = canvas.Add<HealthBarView>();
        view._fillImage = bar.Transform.Find("Fill")!.GameObject.GetComponent<Image>()!;
        view._healthText = text;
        view._holder = holder.GameObject;
        return view;
    }
}
