using Game.UI;
using Platform;
using Platform.UI;

namespace Game.Menu;

/// <summary>The canvas of the splash and the menu, laid out like the HUD, with the HUD's click sound.</summary>
public static class IntroCanvas
{
    /// <summary>The hotel behind the menu shows through this veil, softened, so the menu reads over it.</summary>
    private static readonly Color32 Veil = HudStyle.Cream.WithAlpha(150);

    public static UiElement Build(string name, bool behindHotel = false)
    {
        var canvas = UiElement.ScreenCanvas(name, HudCanvas.ReferenceResolution, 0.5f);
        HudSound.AddClick(canvas.GameObject, HudCanvas.ClickClip, 0.6f);
        canvas.Panel("Backdrop", behindHotel ? Veil : HudStyle.Cream).Stretch();
        canvas.Panel("Stripe", HudStyle.Teal).Anchor(UiAnchor.StretchTop).Size(0, 14);
        return canvas;
    }

    /// <summary>
    /// A full-screen page of the canvas, shown or hidden as a whole; its pieces, laid out about its middle within
    /// <paramref name="width"/> x <paramref name="height"/> canvas units, shrink together on a smaller window.
    /// </summary>
    public static UiElement Page(UiElement canvas, string name, bool active, float width = PageWidth, float height = PageHeight)
    {
        var page = UiElement.Create(name, canvas.Transform, active).Stretch();
        var fit = page.Add<PageFit>();
        fit.Width = width;
        fit.Height = height;
        return page;
    }

    /// <summary>What the menu's column and the game's sign need, with a margin.</summary>
    public const float PageWidth = 760f;

    /// <summary>The menu's column from the sign to the privacy button, with a margin.</summary>
    public const float PageHeight = 720f;

    /// <summary>
    /// The loading page every loading moment of the way in shows: the game's name, the bar (returned, empty),
    /// "Loading..." and the version, as the loading screen between hotels shows it.
    /// </summary>
    public static Image LoadingPage(UiElement page)
    {
        GameTitle(page, 150);
        var bar = page.FillBar("Bar", HudStyle.CashGreen, HudStyle.Track, 14f).Anchor(UiAnchor.Center).Size(520, 28).Position(0, -60);
        var fill = bar.Transform.Find("Fill")!.GameObject.GetComponent<Image>()!;
        fill.FillAmount = 0f;
        Text(page, "Loading", "Loading...", HudStyle.BodySize).Anchor(UiAnchor.Center).Size(400, 36).Position(0, -16);
        Text(page, "Version", "v" + Application.Version, 18f, TextAlignment.BottomRight).Anchor(UiAnchor.BottomRight)
            .Size(300, 30).Position(-20, 16).Get<Label>().Color = HudStyle.Slate.WithAlpha(160);
        return fill;
    }

    /// <summary>
    /// The game's name as its sign: big white letters with a dark outline on a teal plate with a gold edge and a
    /// soft shadow, like the badges and buttons of play.
    /// </summary>
    public static UiElement GameTitle(UiElement parent, float y)
    {
        var plate = parent.Panel("GameTitle", HudStyle.Teal, 28f).Anchor(UiAnchor.Center).Size(640, 130).Position(0, y);
        var image = plate.Get<Image>();
        image.ShadowColor = HudStyle.Shadow;
        image.ShadowOffset = new System.Numerics.Vector2(0f, -10f);
        plate.Panel("Edge", HudStyle.Gold, 6f).Anchor(UiAnchor.StretchBottom).Size(-80, 10).Position(0, 14);
        var name = plate.Label("Name", "Hotel Game", 84f).Stretch(0, 0, 0, 14);
        HudPanels.Outlined(name).OutlineWidth = 4f;
        return plate;
    }

    public static Label Title(UiElement parent, string text, float y)
    {
        var label = parent.Label("Title", text, 64f).Anchor(UiAnchor.Center).Size(900, 90).Position(0, y).Get<Label>();
        label.Bold = true;
        label.Color = HudStyle.Slate;
        return label;
    }

    /// <summary>Slate text; the element is returned for placing it.</summary>
    public static UiElement Text(UiElement parent, string name, string text, float size, TextAlignment alignment = TextAlignment.Middle,
        bool wrap = false)
    {
        var element = parent.Label(name, text, size, alignment);
        var label = element.Get<Label>();
        label.Color = HudStyle.Slate;
        label.Wrap = wrap;
        return element;
    }

    public static Button Button(UiElement parent, string name, string text, Color32 colour, float x, float y, float width = 300f)
    {
        return parent.HudButton(name, text, colour).Anchor(UiAnchor.Center).Size(width, 72).Position(x, y).Get<Button>();
    }
}
