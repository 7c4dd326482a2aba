/*
 * Lays out the developer dialog and holds the two whole numbers its sliders stand for. Build makes
 * the widgets under an inactive root; when the screen is shown, the mediator sets each slider's
 * limits, loads the saved values and then listens to the events. Dragging a slider changes only a
 * field and its label here; releasing it raises SAVE, and the mediator reads Progress and Lvl back
 * to store them. The view writes nothing to the game model itself.
 */
using System.Globalization;
using Core;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// The developer screen: sliders for the hotel's progress and level (saved when a slider is released) and buttons
/// to add cash, wipe every saved value, or restart the game.
/// </summary>
public sealed class DeveloperHudView : BaseHud
{
    public const string _progressWord = "Progress ";
    public const string _lvlWord = "Level ";

    internal Button _closeButton = null!;
    internal Button _addCashButton = null!;
    internal Button _loadGameplayButton = null!;
    /// <summary>
    /// Stays null until Clicks() first runs, because the component is added to the root before
    /// Build has made the buttons it refers to.
    /// </summary>
    private ButtonClicks? _clicks;
    internal Button _resetButton = null!;
    internal Slider _progressSlider = null!;
    internal Label _progressText = null!;
    internal Label _progressMinText = null!;
    internal Label _progressMaxText = null!;
    internal Slider _lvlSlider = null!;
    internal Label _lvlText = null!;
    internal Label _lvlMinText = null!;
    internal Label _lvlMaxText = null!;
    /// <summary>
    /// Whole-number copies of the two slider values. Only OnProgressChanged and OnLvlChanged write
    /// them, each together with its label, so the number saved is the number shown.
    /// </summary>
    private int _progress;
    private int _lvl;
    /// <summary>
    /// The three handlers are created on the first OnEnable and reused, so reopening the screen
    /// makes no new delegates and OnDisable removes the very ones that were added.
    /// </summary>
    private Action<float>? _onProgressChanged;
    private Action<float>? _onLvlChanged;
    private Action? _onPointerUp;

    /// <summary>A slider was released: save both values.</summary>
    public event Action? SAVE;

    public event Action? CLICK_CLOSE;

    public event Action? CLICK_ADD_CASH;

    public event Action? CLICK_LOAD_GAMEPLAY;

    public event Action? CLICK_RESET;

    public int Progress => _progress;

    public int Lvl => _lvl;

    public Slider ProgressSlider => _progressSlider;

    public Slider LvlSlider => _lvlSlider;

    public Button AddCashButton => _addCashButton;

    public Button ResetButton => _resetButton;

    public Button LoadGameplayButton => _loadGameplayButton;

    public Button CloseButton => _closeButton;

    public string ProgressText => _progressText.Text;

    public string LvlText => _lvlText.Text;

    public static BaseHud Build(UiElement canvas)
    {
        var (root, view) = HudCanvas.View<DeveloperHudView>(canvas, "DeveloperHud");
        var panel = HudPanels.Dialog(root, "Developer", 640, 500, out view._closeButton);
        (view._progressSlider, view._progressText, view._progressMinText, view._progressMaxText) = SliderRow(panel, "Progress", -110);
        (view._lvlSlider, view._lvlText, view._lvlMinText, view._lvlMaxText) = SliderRow(panel, "Level", -230);
        // The amount in this text is a literal, while the cash credited comes from the mediator's
        // _cash; change both together.
        view._addCashButton = panel.HudButton("AddCash", GameConstants.CashIconString + " +1000", HudStyle.CashGreen)
            .Anchor(UiAnchor.BottomLeft).Size(180, 64).Position(30, 30).Get<Button>();
        view._loadGameplayButton = panel.HudButton("Restart", "Restart", HudStyle.Teal)
            .Anchor(UiAnchor.Bottom).Size(180, 64).Position(0, 30).Get<Button>();
        view._resetButton = panel.HudButton("Reset", "Reset all", HudStyle.Coral)
            .Anchor(UiAnchor.BottomRight).Size(180, 64).Position(-30, 30).Get<Button>();
        return view;
    }

    /// <summary>
    /// Places one row by the offset y of its title: the limits sit 44 units lower and the slider 54
    /// lower, so y = -110 puts them at -154 and -164. In the 640-wide panel the slider is 640 - 220
    /// = 420 wide, leaving 110 on each side; a limit label takes 20 + 70 = 90 of that, which keeps
    /// a gap of 20.
    /// </summary>
    private static (Slider, Label, Label, Label) SliderRow(UiElement panel, string name, float y)
    {
        var title = panel.Label(name + "Text", name, HudStyle.BodySize).Anchor(UiAnchor.StretchTop).Size(-60, 36).Position(0, y).Get<Label>();
        var min = panel.Label(name + "Min", "0", HudStyle.BodySize, TextAlignment.MiddleRight).Anchor(UiAnchor.TopLeft)
            .Size(70, 40).Position(20, y - 44).Get<Label>();
        var slider = panel.Slider(name, HudStyle.Teal, HudStyle.Cream, HudStyle.Slate).Anchor(UiAnchor.StretchTop)
            .Size(-220, 20).Position(0, y - 54).Get<Slider>();
        // Whole steps mean the casts to int in the change handlers drop no fraction.
        slider.WholeNumbers = true;
        var max = panel.Label(name + "Max", "0", HudStyle.BodySize, TextAlignment.MiddleLeft).Anchor(UiAnchor.TopRight)
            .Size(70, 40).Position(-20, y - 44).Get<Label>();
        return (slider, title, min, max);
    }

    public void SetProgressSliderLimits(int min, int max) => SetLimits(_progressSlider, _progressMinText, _progressMaxText, min, max);

    public void SetLvlSliderLimits(int min, int max) => SetLimits(_lvlSlider, _lvlMinText, _lvlMaxText, min, max);

    /// <summary>
    /// Setting the value silently raises no ValueChanged, so the handler is called directly to
    /// refresh the field and label. It takes the value back from the slider rather than from the
    /// argument, so set the limits first, as the mediator does.
    /// </summary>
    public void LoadProgress(int value)
    {
        _progressSlider.SetValueWithoutNotify(value);
        OnProgressChanged(_progressSlider.Value);
    }

    public void LoadLvl(int lvl)
    {
        _lvlSlider.SetValueWithoutNotify(lvl);
        OnLvlChanged(_lvlSlider.Value);
    }

    /// <summary>A slider was released.</summary>
    public void OnPointerUp() => SAVE.SafeInvoke();

    /// <summary>
    /// Touches only the cash and reset buttons; restart and close stay available on other devices
    /// too.
    /// </summary>
    public void ShowDeveloperButtons(bool visible)
    {
        _addCashButton.GameObject.SetActive(visible);
        _resetButton.GameObject.SetActive(visible);
    }

    private static void SetLimits(Slider slider, Label minText, Label maxText, int min, int max)
    {
        slider.MinValue = min;
        // An upper limit below the lower one is raised to it, so the range is never inverted: 1
        // and 0 give a slider fixed at 1.
        slider.MaxValue = Math.Max(min, max);
        minText.Text = min.ToString(CultureInfo.InvariantCulture);
        maxText.Text = max.ToString(CultureInfo.InvariantCulture);
    }

    private void OnProgressChanged(float value)
    {
        _progress = (int)value;
        _progressText.Text = _progressWord + _progress.ToString(CultureInfo.InvariantCulture);
    }

    private void OnLvlChanged(float value)
    {
        _lvl = (int)value;
        _lvlText.Text = _lvlWord + _lvl.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Each subscription is undone in OnDisable. One left behind would add up with every reopening,
    /// so a single release would then save twice.
    /// </summary>
    protected override void OnEnable()
    {
        _onProgressChanged ??= OnProgressChanged;
        _onLvlChanged ??= OnLvlChanged;
        _onPointerUp ??= OnPointerUp;
        _progressSlider.ValueChanged += _onProgressChanged;
        _lvlSlider.ValueChanged += _onLvlChanged;
        _progressSlider.Released += _onPointerUp;
        _lvlSlider.Released += _onPointerUp;
        Clicks().Subscribe();
    }

    protected override void OnDisable()
    {
        _progressSlider.ValueChanged -= _onProgressChanged;
        _lvlSlider.ValueChanged -= _onLvlChanged;
        _progressSlider.Released -= _onPointerUp;
        _lvlSlider.Released -= _onPointerUp;
        Clicks().Unsubscribe();
    }

    /// <summary>
    /// Builds the button-to-handler list once, on first use, and returns the same object
    /// afterwards, so Unsubscribe acts on what Subscribe connected.
    /// </summary>
    private ButtonClicks Clicks() => _clicks ??= new ButtonClicks()
        .On(_closeButton, FireClickClose)
        .On(_addCashButton, FireClickAddCash)
        .On(_loadGameplayButton, FireClickLoadGameplay)
        .On(_resetButton, FireClickReset);

    private void FireClickClose() => CLICK_CLOSE.SafeInvoke();

    private void FireClickAddCash() => CLICK_ADD_CASH.SafeInvoke();

    private void FireClickLoadGameplay() => CLICK_LOAD_GAMEPLAY.SafeInvoke();

    private void FireClickReset() => CLICK_RESET.SafeInvoke();
}
