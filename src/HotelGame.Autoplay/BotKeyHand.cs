using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.AutoPlay;

/// <summary>
/// Presses buttons as a player with only the keyboard or only a gamepad does: moves the focus one press at a time
/// the way the button lies from it (arrows or the D-pad), then presses it (Enter or A); a play-screen button with a
/// shortcut gets its key or pad button. Each press is let go on the next frame, and a short pause follows, so the
/// screen shows the change first.
/// </summary>
public sealed class BotKeyHand : IBotHand
{
    private const float PauseSeconds = 0.15f;

    private readonly bool _pad;
    private Key _heldKey;
    private PadButton _heldButton;
    private float _pause;
    private Button? _target;

    public BotKeyHand(bool gamepad) => _pad = gamepad;

    public bool IsBusy => _heldKey != Key.None || _heldButton != PadButton.None || _pause > 0f;

    public void Tap(Runtime runtime, Button button)
    {
        // A screen asked again may name another button once the first was chosen (a reward panel's Watch, then its
        // Close): the keys finish the way to the first, as a finger would have pressed it at once.
        if (_target != null && _target != button && runtime.Ui.Focus.CanTake(_target)) button = _target;
        _target = button;
        var focus = runtime.Ui.Focus;
        if (!focus.IsActive && button.Shortcut is { } shortcut)
        {
            _target = null;
            if (_pad) Press(runtime, Key.None, shortcut.Pad);
            else Press(runtime, shortcut.Key, PadButton.None);
            return;
        }
        if (focus.Focused == button && focus.Shows)
        {
            Press(runtime, Key.Enter, PadButton.A);
            _target = null;
            return;
        }
        var way = Way(focus.Focused, button);
        if (way.X > 0f) Press(runtime, Key.RightArrow, PadButton.DPadRight);
        else if (way.X < 0f) Press(runtime, Key.LeftArrow, PadButton.DPadLeft);
        else if (way.Y > 0f) Press(runtime, Key.UpArrow, PadButton.DPadUp);
        else Press(runtime, Key.DownArrow, PadButton.DPadDown);
    }

    /// <summary>Says yes or no on the ad network's consent form, or closes what it shows, by keys alone.</summary>
    public void AnswerAdScreen(Runtime runtime, bool agree)
    {
        var ads = runtime.Ads;
        var focus = runtime.Ui.Focus;
        if (ads.ShowingForm != null && (!focus.Shows || focus.AdChoice != (agree ? 1 : 0)))
        {
            if (agree) Press(runtime, Key.RightArrow, PadButton.DPadRight);
            else Press(runtime, Key.LeftArrow, PadButton.DPadLeft);
            return;
        }
        Press(runtime, Key.Enter, PadButton.A);
    }

    public void Step(Runtime runtime, float deltaTime)
    {
        if (_heldKey != Key.None) runtime.Keys.Release(_heldKey);
        if (_heldButton != PadButton.None) runtime.Gamepad.Release(_heldButton);
        if (_heldKey != Key.None || _heldButton != PadButton.None)
        {
            _heldKey = Key.None;
            _heldButton = PadButton.None;
            return;
        }
        if (_pause > 0f) _pause -= deltaTime;
    }

    private void Press(Runtime runtime, Key key, PadButton button)
    {
        if (_pad)
        {
            if (button == PadButton.None) return;
            runtime.Gamepad.Press(button);
            _heldButton = button;
        }
        else
        {
            if (key == Key.None) return;
            runtime.Keys.Press(key);
            _heldKey = key;
        }
        _pause = PauseSeconds;
    }

    // The way to go on screen (Y up), along the axis the button lies farther on; down when nothing has the focus.
    private static Vector2 Way(Selectable? from, Button to)
    {
        if (from == null) return new Vector2(0f, -1f);
        var d = to.RectTransform.ScreenRect.Center - from.RectTransform.ScreenRect.Center;
        if (MathF.Abs(d.X) < 1f && MathF.Abs(d.Y) < 1f) return new Vector2(0f, -1f);
        return MathF.Abs(d.X) >= MathF.Abs(d.Y) ? new Vector2(MathF.Sign(d.X), 0f) : new Vector2(0f, MathF.Sign(d.Y));
    }
}
