/*
 * Builds the level-up panel and relays its collect click, while LevelUpHudMediator picks the level
 * and reward and pays out. Build must run first, because the setters and OnEnable use the button
 * and labels it assigns without null checks. On each opening the view is activated, then the
 * mediator sets the texts and subscribes to CLICK_CLOSE. The view is shared between openings, so
 * texts from the last one remain until set again.
 */
using System.Globalization;
using Core;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>The level-up screen: the new hotel level in a big badge and the cash reward its button collects.</summary>
public sealed class LevelUpHudView : BaseHud
{
    internal Button _closeButton = null!;
    internal Label _lvlText = null!;
    internal Label _rewardText = null!;
    internal Label _levelCoinsText = null!;
    internal Button _doubleButton = null!;
    internal HudSound? _fanfare;

    /// <summary>
    /// The mediator subscribes in Show and unsubscribes in Hide; the view outlives it, so a handler
    /// left behind would run again on a later screen's click.
    /// </summary>
    public event Action? CLICK_CLOSE;

    public Button CloseButton => _closeButton;

    /// <summary>Doubles the reward for a rewarded ad.</summary>
    public Button DoubleButton => _doubleButton;

    public string LvlText => _lvlText.Text;

    public string RewardText => _rewardText.Text;

    /// <summary>The reward as a plain number.</summary>
    public Label LevelCoinsText => _levelCoinsText;

    public static BaseHud Build(UiElement canvas)
    {
        var (root, view) = HudCanvas.View<LevelUpHudView>(canvas, "LevelUpHud");
        view._fanfare = HudSound.Add(root.GameObject, "level-up", 0.8f);
        root.Panel("Backdrop", HudStyle.Backdrop).Stretch();
        var panel = HudPanels.Modal(root, "Panel", 520, 450);
        panel.Label("Title", "Level up!", HudStyle.TitleSize).Anchor(UiAnchor.StretchTop).Size(-40, 64).Position(0, -24);
        var badge = panel.Image("Badge", null, HudStyle.Teal).Anchor(UiAnchor.Top).Size(140, 140).Position(0, -100);
        // Half of the badge's 140 side, which rounds the square into a circle; change both
        // together.
        badge.Get<Image>().CornerRadius = 70f;
        badge.Get<Image>().ShadowColor = HudStyle.Shadow;
        view._lvlText = HudPanels.Outlined(badge.Label("Level", "1", 72f).Stretch());
        view._rewardText = panel.Label("Reward", "", HudStyle.NumberSize).Anchor(UiAnchor.StretchTop).Size(-40, 50)
            .Position(0, -275).Get<Label>();
        // The coins sit on the badge's lower edge, like a medal's ribbon.
        var coins = badge.Panel("Coins", HudStyle.Gold, 14f).Anchor(UiAnchor.Bottom).Size(96, 30).Position(0, -12);
        coins.Get<Image>().RaycastTarget = false;
        coins.Get<Image>().ShadowColor = HudStyle.Shadow;
        view._levelCoinsText = HudPanels.Outlined(coins.Label("LevelCoins", "", 20f).Stretch());
        view._closeButton = panel.HudButton("Collect", "Collect", HudStyle.CashGreen, HudStyle.NumberSize)
            .Anchor(UiAnchor.Bottom).Size(220, 76).Position(-120, 28).Get<Button>();
        // The offsets -120 and 120 put the two 220-wide buttons 240 apart, leaving a gap of 20.
        view._doubleButton = panel.HudButton("Double", "Ad: x2", HudStyle.Gold, HudStyle.NumberSize)
            .Anchor(UiAnchor.Bottom).Size(220, 76).Position(120, 28).Get<Button>();
        return view;
    }

    /// <summary>The label shows the bare level number.</summary>
    public void SetLvl(int lvl) => _lvlText.Text = lvl.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes one amount to both labels: 500 gives "500" on the coins and the cash icon, a space
    /// and "500" on the reward line.
    /// </summary>
    public void SetReward(int reward)
    {
        var amount = reward.ToString(CultureInfo.InvariantCulture);
        _rewardText.Text = GameConstants.CashIconString + " " + amount;
        _levelCoinsText.Text = amount;
    }

    protected override void OnEnable()
    {
        _closeButton.Clicked += FireClickClose;
        _fanfare?.Play();
    }

    /// <summary>
    /// Balances OnEnable: without it every reopening would add another handler, and one click would
    /// raise CLICK_CLOSE several times.
    /// </summary>
    protected override void OnDisable() => _closeButton.Clicked -= FireClickClose;

    private void FireClickClose() => CLICK_CLOSE.SafeInvoke();
}
