using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.UI.Notification;

/// <summary>
/// The screen canvas the need-level notices rise on, above the game HUD, with the pool that makes them: a cream
/// pill with the required level in a gold disc and the message beside it.
/// </summary>
public static class UINotificationCanvas
{
    public const string Name = "NotificationCanvas";
    public const int SortOrder = 10;
    public const int PopupsAtStart = 4;

    private static readonly Vector2 PopupSize = new(380f, 64f);
    private static readonly Color32 Gold = Color32.FromHex("#D9A441");

    /// <summary>Builds the canvas and its pool and puts the module's view on <paramref name="start"/>.</summary>
    public static UINotificationModuleView Build(GameObject start)
    {
        var canvas = UiElement.ScreenCanvas(Name, HudCanvas.ReferenceResolution, 0.5f, SortOrder);
        var pool = canvas.Child("Notifications").Stretch().Add<ComponentPoolFactory>();
        pool.Configure(new Template("Notification", () => Popup(canvas.Transform)), PopupsAtStart);
        var view = start.AddComponent<UINotificationModuleView>();
        view.UINotification = pool;
        return view;
    }

    private static GameObject Popup(Transform canvas)
    {
        // Anchored at the centre, where the canvas pivot is, so a position set in screen pixels survives the layout.
        var root = UiElement.Create("Notification", canvas, active: false).Anchor(UiAnchor.Center).Size(PopupSize.X, PopupSize.Y);
        var back = root.Panel("Back", HudStyle.PanelFill.WithAlpha(245), 32f).Stretch().Get<Image>();
        back.RaycastTarget = false;
        back.ShadowColor = HudStyle.Shadow;
        var disc = root.Image("Level", null, Gold).Anchor(UiAnchor.Left).Size(52f, 52f).Position(6f, 0f);
        disc.Get<Image>().CornerRadius = 26f;
        var lvl = disc.Label("Number", "", 28f).Stretch().Get<Label>();
        lvl.Bold = true;
        lvl.Color = Color32.White;
        lvl.OutlineWidth = 2f;
        var text = root.Label("Message", "", 26f, TextAlignment.MiddleLeft).Stretch(70f, 4f, 16f, 4f).Get<Label>();
        text.Bold = true;
        text.Color = HudStyle.Slate;
        text.ShrinkToFit = true;
        var view = root.Add<UINotificationView>();
        view._text = text;
        view._lvlText = lvl;
        view._rectTransform = root.Rect;
        return root.GameObject;
    }
}
