using Game.UI;
using Platform;
using Platform.UI;

/// <summary>
/// The screen pieces of the boosters and the tutorial on a canvas of their own above the HUD: the hints, the pause
/// menu, the four reward panels and the magnet button.
/// </summary>
public static class GameplayScreen
{
    public const string CanvasName = "GameplayCanvas";
    public const int SortOrder = 5;
    public const string HandHintText = "Drag anywhere, or hold WASD, to walk";
    public const string ReceptionHintText = "Stand at the reception desk to check the guest in";

    public static UiElement Canvas() => UiElement.ScreenCanvas(CanvasName, HudCanvas.ReferenceResolution, 0.5f, SortOrder);

    /// <summary>A hint pill in <paramref name="anchor"/>, hidden until its step shows it.</summary>
    public static GameObject Hint(UiElement canvas, string name, string text, UiAnchor anchor, float x, float y)
    {
        var pill = canvas.Panel(name, HudStyle.Slate.WithAlpha(220), 24f).Anchor(anchor).Size(520, 56).Position(x, y);
        pill.Get<Image>().RaycastTarget = false;
        pill.Add<KeepClear>();
        // A panel opened over play covers the hint; it shows again once the panel closes.
        pill.Add<HiddenUnderScreens>();
        HudPanels.Outlined(pill.Label("Text", text, HudStyle.BodySize).Stretch(16, 4, 16, 4)).ShrinkToFit = true;
        pill.Active(false);
        return pill.GameObject;
    }

    /// <summary>A reward offer over the dimmed game: a title, what it grants, a watch button and a status line.</summary>
    public static RewardPanel RewardPanel(UiElement canvas, string name, string title, string body)
    {
        var root = UiElement.Create(name, canvas.Transform, active: false).Stretch();
        var panel = HudPanels.Dialog(root, title, 600, 360, out var close);
        var text = panel.Label("Body", body, HudStyle.BodySize).Anchor(UiAnchor.StretchMiddle).Size(-80, 80).Position(0, 30).Get<Label>();
        text.Color = HudStyle.Slate;
        text.Wrap = true;
        var watch = panel.HudButton("Watch", "Watch an ad", HudStyle.CashGreen).Anchor(UiAnchor.Bottom).Size(300, 70).Position(0, 70);
        var status = panel.Label("Status", "", 18f).Anchor(UiAnchor.StretchBottom).Size(-60, 30).Position(0, 28).Get<Label>();
        status.Color = HudStyle.Coral;
        var view = root.Add<RewardPanel>();
        view.Init(watch.Get<Button>(), close, status, text);
        return view;
    }

    /// <summary>The pause menu: continue, home, the wallet as last shown, and a tick box that shows a tip under them.</summary>
    public static GameObject PauseMenu(UiElement canvas, out Button continueButton, out Button homeButton)
    {
        var root = UiElement.Create("PausePanel", canvas.Transform, active: false).Stretch();
        root.Panel("Backdrop", HudStyle.Backdrop).Stretch();
        var panel = HudPanels.Modal(root, "Panel", 520, 500);
        panel.Label("Title", "Paused", HudStyle.TitleSize).Anchor(UiAnchor.StretchTop).Size(-60, 64).Position(0, -24).Get<Label>().Color = HudStyle.Slate;

        var wallet = panel.Child("Wallet").Anchor(UiAnchor.Top).Size(240, 40).Position(0, -96);
        wallet.Image("CashIcon", "CashIcon").Anchor(UiAnchor.Left).Size(36, 36);
        var cash = wallet.Label("Cash", "0", HudStyle.BodySize + 4, TextAlignment.MiddleLeft).Stretch(46, 0, 0, 0).Get<Label>();
        cash.Color = HudStyle.Slate;
        cash.Bold = true;
        panel.Add<CoinManager>().text = cash;

        var menu = panel.Child("Menu").Anchor(UiAnchor.StretchTop).Size(0, 144).Position(0, -150);
        continueButton = menu.HudButton("Continue", "Continue", HudStyle.CashGreen).Anchor(UiAnchor.Top).Size(320, 64).Position(0, 0).Get<Button>();
        homeButton = menu.HudButton("Home", "Home", HudStyle.Coral).Anchor(UiAnchor.Top).Size(320, 64).Position(0, -80).Get<Button>();
        // The tip has a place of its own under the buttons: showing it never hides Continue or Home.
        var tips = panel.Label("Tips", "Serve guests at the desk, collect the cash, clean the beds and buy the next room.",
            HudStyle.BodySize).Stretch(40, 306, 40, 78);
        tips.Get<Label>().Color = HudStyle.Slate;
        tips.Get<Label>().Wrap = true;
        tips.Active(false);

        var toggle = panel.Toggle("ShowTips", "Show a tip", HudStyle.Mist, HudStyle.Teal, 20f).Anchor(UiAnchor.Bottom).Size(200, 40).Position(0, 28);
        toggle.Get<Toggle>().IsOn = false;
        toggle.Add<SwitchPanels>().Menu = tips.GameObject;
        return root.GameObject;
    }

    /// <summary>
    /// The offer card: a title and a bar of the time left, at the right edge between the top bar and the magnet,
    /// clear of the stick on the left and of the player in the middle.
    /// </summary>
    public static OfferCards OfferCard(UiElement canvas)
    {
        var card = canvas.HudButton("OfferCard", null, HudStyle.Gold).Anchor(UiAnchor.Right).Size(250, 92).Position(-HudStyle.Margin, 20);
        card.Get<Image>().CornerRadius = HudStyle.PanelRadius;
        var face = card.Panel("Face", HudStyle.PanelFill, HudStyle.PanelRadius - 3f).Stretch(4, 4, 4, 4);
        face.Get<Image>().RaycastTarget = false;
        var title = face.Label("Title", "", HudStyle.BodySize).Anchor(UiAnchor.StretchTop).Size(-16, 34).Position(0, -8).Get<Label>();
        title.Bold = true;
        title.Color = HudStyle.Slate;
        title.ShrinkToFit = true;
        var hint = face.Label("Hint", "Tap to see the offer", 17f).Anchor(UiAnchor.StretchTop).Size(-16, 24).Position(0, -42).Get<Label>();
        hint.Color = HudStyle.Slate;
        var track = face.Panel("Track", HudStyle.Mist, 4f).Anchor(UiAnchor.StretchBottom).Size(-24, 8).Position(0, 10);
        track.Get<Image>().RaycastTarget = false;
        var left = track.Image("TimeLeft", null, HudStyle.CashGreen).Stretch().Get<Image>();
        left.Fill = FillMethod.Horizontal;
        left.RaycastTarget = false;
        card.Active(false);
        card.Get<Button>().Shortcut = new Shortcut(Key.R, PadButton.LeftShoulder);
        var offers = canvas.Add<OfferCards>();
        offers.Init(card.GameObject, card.Get<Button>(), title, left);
        return offers;
    }

    public static Button MagnetButton(UiElement canvas)
    {
        // Bottom right: clear of the stick on the left and of the player in the middle.
        var button = canvas.HudButton("MagnetButton", "Magnet", HudStyle.Coral).Anchor(UiAnchor.BottomRight).Size(130, 64)
            .Position(-HudStyle.Margin, HudStyle.Margin);
        // A screen over the game (the room upgrade, a level-up) is not drawn under the magnet.
        button.Add<HiddenUnderScreens>();
        button.Active(false);
        button.Get<Button>().Shortcut = new Shortcut(Key.M, PadButton.RightShoulder);
        return button.Get<Button>();
    }
}
