using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// Builds the gameplay HUD: the wallet pill at the top left, the level badge and progress bar in the middle of the
/// top bar, and round buttons at the top right (settings; the hotel list and the developer screen below it).
/// </summary>
public static class GamePlayHudLayout
{
    public const float BarWidth = 330f;
    public const float BarHeight = 34f;
    public const float BadgeSize = 78f;
    public const float RoundButton = 64f;
    public const float WalletWidth = 240f;

    /// <summary>Room kept between the middle group and the pieces beside it.</summary>
    private const float Gap = 12f;

    public static BaseHud Build(UiElement canvas)
    {
        var (root, view) = HudCanvas.View<GamePlayHudView>(canvas, "GamePlayHud");
        Wallet(root, view);
        Progress(root, view);
        view._settingsButton = IconButton(root, "Settings", "Gear", HudStyle.Slate).Position(-HudStyle.Margin, -16).Get<Button>();
        view._pauseButton = IconButton(root, "Pause", "Pause", HudStyle.Slate)
            .Position(-HudStyle.Margin - RoundButton - 14, -16).Get<Button>();
        view._hotelsButton = IconButton(root, "Hotels", "Hotel", HudStyle.Teal)
            .Position(-HudStyle.Margin, -16 - RoundButton - 14).Get<Button>();
        view._developerButton = IconButton(root, "Developer", "Wrench", HudStyle.Coral)
            .Position(-HudStyle.Margin, -16 - 2 * (RoundButton + 14)).Get<Button>();
        // Keys away from walking (WASD, arrows) and the window's own (C, F3, F5-F12).
        view._settingsButton.Shortcut = new Shortcut(Key.O, PadButton.Y);
        view._pauseButton.Shortcut = new Shortcut(Key.P, PadButton.Start);
        view._hotelsButton.Shortcut = new Shortcut(Key.H, PadButton.X);
        view._developerButton.Shortcut = new Shortcut(Key.F1, PadButton.None);
        return view;
    }

    private static void Wallet(UiElement root, GamePlayHudView view)
    {
        var pill = root.Panel("Wallet", HudStyle.PanelFill, 32f).Anchor(UiAnchor.TopLeft).Size(WalletWidth, 64).Position(HudStyle.Margin, -16);
        pill.Add<KeepClear>();
        pill.Get<Image>().ShadowColor = HudStyle.Shadow;
        pill.Get<Image>().RaycastTarget = false;
        pill.Image("CashIcon", "CashIcon").Anchor(UiAnchor.Left).Size(52, 52).Position(8, 0);
        var cash = pill.Label("Cash", "0", HudStyle.NumberSize, TextAlignment.MiddleLeft).Stretch(70, 4, 14, 4).Get<Label>();
        cash.Bold = true;
        cash.Color = HudStyle.Slate;
        cash.ShrinkToFit = true;
        view._cashText = cash;
    }

    private static void Progress(UiElement root, GamePlayHudView view)
    {
        var group = root.Child("Progress").Anchor(UiAnchor.Top).Size(BadgeSize + BarWidth + 40, BadgeSize).Position(0, -10);
        group.Add<KeepClear>();
        // Centred, it keeps the wider side's room at both sides: the wallet's (the buttons' side is narrower).
        group.Add<WidthFit>().Reserve = 2f * (HudStyle.Margin + MathF.Max(WalletWidth, 2 * RoundButton + 14) + Gap);
        var bar = group.FillBar("Bar", HudStyle.CashGreen, HudStyle.Track, BarHeight / 2f).Anchor(UiAnchor.Left)
            .Size(BarWidth, BarHeight).Position(BadgeSize - 14, 0);
        bar.Get<Image>().ShadowColor = HudStyle.Shadow;
        view._progressFillImage = bar.Rect.Transform.Find("Fill")!.GameObject.GetComponent<Image>()!;
        view._progressText = HudPanels.Outlined(bar.Label("Text", "0/0", HudStyle.BodySize).Stretch(BadgeSize / 2f, 0, 26, 0));

        var star = group.Image("ProgressIcon", UISpriteNames.Star).Anchor(UiAnchor.Left).Size(56, 56)
            .Position(BadgeSize - 14 + BarWidth - 28, 0);
        view._progressIcon = star.Rect;

        var badge = group.Image("LevelBadge", null, HudStyle.Teal).Anchor(UiAnchor.Left).Size(BadgeSize, BadgeSize);
        badge.Get<Image>().CornerRadius = BadgeSize / 2f;
        badge.Get<Image>().ShadowColor = HudStyle.Shadow;
        view._lvlText = HudPanels.Outlined(badge.Label("Level", "1", HudStyle.NumberSize).Stretch());
    }

    private static UiElement IconButton(UiElement root, string name, string icon, Color32 colour)
    {
        var button = root.HudButton(name, null, colour).Anchor(UiAnchor.TopRight).Size(RoundButton, RoundButton);
        // Replaces the standard button radius with half the side, 32, making the button a circle.
        button.Get<Image>().CornerRadius = RoundButton / 2f;
        button.Image("Icon", icon, HudStyle.PanelFill).Stretch(12, 12, 12, 12);
        return button;
    }
}
