using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>The level-loading screen: the hotel's picture, a bar that fills while it loads, and the game's version.</summary>
public sealed class SplashScreenHudView : BaseHud
{
    internal Image _icon = null!;
    internal Image _fillBarImage = null!;
    internal Label _appVersionText = null!;

    public Image Icon => _icon;

    public float Fill => _fillBarImage.FillAmount;

    public string AppVersionText => _appVersionText.Text;

    public const string CanvasName = "LoadingCanvas";

    /// <summary>Above every other screen canvas: whatever of play starts behind the loading screen stays hidden.</summary>
    public const int SortOrder = 100;

    /// <summary>Builds the loading screen on a canvas of its own rather than on the HUD's <paramref name="hudCanvas"/>.</summary>
    public static BaseHud Build(UiElement hudCanvas)
    {
        var canvas = HudCanvas.ScreenCanvas(CanvasName, SortOrder);
        var (root, view) = HudCanvas.View<SplashScreenHudView>(canvas, "SplashScreenHud");
        root.Panel("Backdrop", HudStyle.Cream).Stretch();
        root.Panel("Stripe", HudStyle.Teal).Anchor(UiAnchor.StretchTop).Size(0, 14);
        root.Label("Title", "Hotel Game", 64f).Anchor(UiAnchor.Center).Size(800, 90).Position(0, 200)
            .With<Label>(l => { l.Bold = true; l.Color = HudStyle.Slate; });
        var frame = root.Panel("IconFrame", HudStyle.PanelFill, 40f).Anchor(UiAnchor.Center).Size(220, 220).Position(0, 20);
        frame.Get<Image>().ShadowColor = HudStyle.Shadow;
        view._icon = frame.Image("Icon", null, HudStyle.Teal).Stretch(24, 24, 24, 24).Get<Image>();
        var bar = root.FillBar("Bar", HudStyle.CashGreen, HudStyle.Track, 14f).Anchor(UiAnchor.Center).Size(520, 28).Position(0, -170);
        view._fillBarImage = bar.Transform.Find("Fill")!.GameObject.GetComponent<Image>()!;
        root.Label("Loading", "Loading...", HudStyle.BodySize).Anchor(UiAnchor.Center).Size(400, 36).Position(0, -126)
            .With<Label>(l => l.Color = HudStyle.Slate);
        view._appVersionText = root.Label("Version", "", 18f, TextAlignment.BottomRight).Anchor(UiAnchor.BottomRight)
            .Size(300, 30).Position(-20, 16).Get<Label>();
        view._appVersionText.Color = HudStyle.Slate.WithAlpha(160);
        return view;
    }

    public void SetFill(float amount) => _fillBarImage.FillAmount = amount;

    public void SetVersion(string version) => _appVersionText.Text = "v" + version;

    /// <summary>The hotel's picture in the hotel's own colour.</summary>
    public void SetIcon(Game.Config.HotelConfig hotel)
    {
        _icon.Sprite = hotel.Icon;
        if (Color32.TryParseHex(hotel.Colour, out var colour)) _icon.Color = colour;
    }

    protected override void OnEnable() { }

    protected override void OnDisable() { }
}
