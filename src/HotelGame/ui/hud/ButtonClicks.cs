using Platform.UI;

namespace Game.UI;

/// <summary>
/// The buttons a HUD view forwards, each with what its click raises, listed once: the view subscribes them all
/// when it is enabled and unsubscribes the same ones when it is disabled, so the two can never disagree.
/// </summary>
public sealed class ButtonClicks
{
    private readonly List<(Button Button, Action Click)> _clicks = new();

    public ButtonClicks On(Button button, Action click)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(click);
        _clicks.Add((button, click));
        return this;
    }

    public void Subscribe()
    {
        for (var i = 0; i < _clicks.Count; i++) _clicks[i].Button.Clicked += _clicks[i].Click;
    }

    public void Unsubscribe()
    {
        for (var i = 0; i < _clicks.Count; i++) _clicks[i].Button.Clicked -= _clicks[i].Click;
    }
}
