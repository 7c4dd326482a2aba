using System.Numerics;
using Platform.Ads;

namespace Platform.UI;

/// <summary>
/// Every screen without a pointer. While a screen covers the game (a graphic that catches the pointer over the whole
/// window: a menu's backdrop, a panel's dimmed veil), its buttons, toggles and sliders that the pointer could reach
/// take the focus: arrows, WASD, the D-pad and the left stick move it in reading order, Enter, Space and gamepad A
/// press, left and right move a focused slider. Buttons with a <see cref="Button.Shortcut"/> are pressed by their key
/// or pad button whenever the pointer could reach them. The focus ring and the shortcut hints show while the last
/// input came from the keyboard or a gamepad. Over the ad network's screens the same keys choose and press their
/// buttons (<see cref="AdChoice"/>). Esc and gamepad B are the game's to read (<see cref="Input.GetBackDown"/>).
/// </summary>
public sealed class UiFocus
{
    private static readonly Color32 Ring = Color32.FromHex("#D9A441");
    private static readonly Color32 RingShadow = Color32.FromHex("#2E344066");
    private static readonly Color32 HintFill = Color32.FromHex("#2E3440E6");
    private static readonly Color32 HintInk = Color32.FromHex("#FFFCF5");

    private readonly UiSystem _ui;
    private readonly List<Selectable> _widgets = new();
    private readonly List<Selectable> _candidates = new();
    private readonly List<UiRect> _rects = new();
    // The widgets that had the focus when a screen covered or replaced theirs, the latest last: closing that screen
    // gives the focus back to the control that opened it.
    private readonly List<Selectable> _openers = new();
    private readonly NavigationInput _input = new();
    // A key's press reaches the button's own press feedback (its shrink, bounce and click) as a finger's would.
    private readonly PointerEventData _keyPress = new() { PointerId = -1 };
    private KeyboardState? _keys;
    private GamepadState? _pad;
    private AdNetwork? _ads;
    private long _pointerPresses;
    private long _pointerHovers;
    private long _frameHandled = -1;
    private long _pressesLast;
    private long _pressesBefore;
    private object? _adScreen;
    // No pointer has moved or pressed yet: the ring shows from the start, until the mouse is used.
    private bool _untouched = true;

    internal UiFocus(UiSystem ui) => _ui = ui;

    /// <summary>The widget the keys press, or null (no screen covers the game, or it has nothing to press).</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>True while a screen covers the game, so the keys and the stick work its buttons and not the player.</summary>
    public bool IsActive { get; private set; }

    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>
    /// Whether the ring shows: the last input was the keyboard or a gamepad, or nothing has been touched yet (a fresh
    /// start's first screen), so the first key works on what the ring already shows.
    /// </summary>
    public bool Shows => LastDevice != InputDevice.Pointer || _untouched;

    /// <summary>Whether the shortcut hints show: only once the keyboard or a gamepad was used.</summary>
    public bool HintsShow => LastDevice != InputDevice.Pointer;

    /// <summary>
    /// On the ad network's screens, which button the keys are on: on the consent form 0 is Refuse and 1 Agree; a
    /// full-screen ad and the inspector have one button, 0.
    /// </summary>
    public int AdChoice { get; private set; }

    internal void Listen(KeyboardState keys, GamepadState pad, AdNetwork ads)
    {
        _keys = keys;
        _pad = pad;
        _ads = ads;
    }

    internal void Add(Selectable widget)
    {
        if (!_widgets.Contains(widget)) _widgets.Add(widget);
    }

    internal void Remove(Selectable widget)
    {
        _widgets.Remove(widget);
        if (Focused != widget) return;
        Remember(widget);
        Focused = null;
    }

    /// <summary>Whether <paramref name="widget"/> answers the player now and nothing covers it (the pointer would reach it).</summary>
    public bool CanTake(Selectable widget) => CanFocus(widget);

    /// <summary>Puts the focus on <paramref name="widget"/> when it can take it now; false otherwise.</summary>
    public bool FocusOn(Selectable widget)
    {
        if (!CanFocus(widget)) return false;
        Focused = widget;
        FollowInList(widget);
        return true;
    }

    /// <summary>Works this frame's keys against what the player saw drawn last (the hits of the last layout).</summary>
    internal void HandleInput(FrameClock clock)
    {
        if (_keys == null || _pad == null || _frameHandled == clock.FrameCount) return;
        _frameHandled = clock.FrameCount;
        // A press made during a frame reads as down on the next: presses newer than two frames ago may be down now.
        // Without them (and with the stick at rest) the keys have nothing to do; most frames of play are so.
        var presses = _keys.Presses + _pad.Presses;
        var fresh = presses != _pressesBefore || _pad.LeftStick != Vector2.Zero || _input.Held;
        _pressesBefore = _pressesLast;
        _pressesLast = presses;
        if (fresh) _input.Read(_keys, _pad, clock.UnscaledTime);
        else _input.Clear();
        var wasShowing = Shows;
        NoteDevice(fresh);
        // The first key after the mouse only shows where the focus is, so nothing is pressed unseen; before any
        // pointer use the ring already shows, so that key works at once.
        var unseen = !wasShowing && Shows;
        if (_ads is { CoversScreen: true })
        {
            IsActive = true;
            Focused = null;
            if (!unseen) WorkAdScreen(_ads);
            return;
        }
        _adScreen = null;
        IsActive = ScreenCovered();
        if (fresh) PressShortcuts();
        if (!IsActive)
        {
            Focused = null;
            _openers.Clear();
            _input.HoldBack();
            return;
        }
        if (Focused != null && !CanFocus(Focused)) Remember(Focused);
        if (Focused == null || !CanFocus(Focused))
        {
            Focused = Recall() ?? FirstInReadingOrder();
            if (Focused != null) FollowInList(Focused);
        }
        if (Focused == null || unseen) return;
        if (_input.Submit)
        {
            Press(Focused);
            return;
        }
        if (_input.Move == Vector2.Zero) return;
        if (Focused is Slider { Interactable: true } slider && _input.Move.Y == 0f)
        {
            slider.Nudge((int)_input.Move.X);
            return;
        }
        Gather();
        var at = _candidates.IndexOf(Focused);
        if (at < 0 || _candidates.Count < 2) return;
        Focused = _candidates[FocusOrder.Next(_rects, at, _input.Move)];
        FollowInList(Focused);
    }

    /// <summary>Adds the ring around the focused widget and the shortcut hints to the draw list, after the canvases.</summary>
    internal void Draw(UiDrawList list)
    {
        if (!Shows || (_ads?.CoversScreen ?? false)) return;
        if (IsActive && Focused != null && CanFocus(Focused)) DrawRing(list, Focused.RectTransform);
        if (!HintsShow) return;
        for (var i = 0; i < _widgets.Count; i++)
            if (_widgets[i] is Button { Shortcut: { } shortcut } button && Reachable(button)) DrawHint(list, button, shortcut);
    }

    private void NoteDevice(bool fresh)
    {
        var pointers = _ui.Pointers;
        if (pointers.Presses != _pointerPresses || pointers.Hovers != _pointerHovers)
        {
            _pointerPresses = pointers.Presses;
            _pointerHovers = pointers.Hovers;
            LastDevice = InputDevice.Pointer;
            _untouched = false;
        }
        if (!fresh) return;
        if (_input.Device is { } device) LastDevice = device;
        else if (AnyShortcutDown(out var padShortcut)) LastDevice = padShortcut ? InputDevice.Gamepad : InputDevice.Keyboard;
        else if (Input.BackDown(_keys!, _pad!, out var fromPad)) LastDevice = fromPad ? InputDevice.Gamepad : InputDevice.Keyboard;
    }

    private void WorkAdScreen(AdNetwork ads)
    {
        object screen = ads.ShowingForm ?? (object?)ads.Showing ?? ads;
        if (!ReferenceEquals(screen, _adScreen))
        {
            _adScreen = screen;
            AdChoice = 0;
        }
        var back = Input.BackDown(_keys!, _pad!, out _);
        if (ads.ShowingForm is { } form)
        {
            if (_input.Move.X != 0f) AdChoice = _input.Move.X > 0f ? 1 : 0;
            if (_input.Submit) form.Answer(AdChoice == 1);
            return;
        }
        if (!_input.Submit && !back) return;
        if (ads.Showing is { } showing)
        {
            if (showing.CanClose) ads.CloseShowing();
        }
        else ads.CloseAdInspector();
    }

    private void PressShortcuts()
    {
        for (var i = 0; i < _widgets.Count; i++)
        {
            if (_widgets[i] is not Button { Shortcut: { } shortcut } button) continue;
            if ((_keys!.GetKeyDown(shortcut.Key) || (shortcut.Pad != PadButton.None && _pad!.GetButtonDown(shortcut.Pad))) && Reachable(button))
            {
                Press(button);
                // One press is one click: the screen it opens is the next frame's to answer.
                return;
            }
        }
    }

    private bool AnyShortcutDown(out bool pad)
    {
        pad = false;
        for (var i = 0; i < _widgets.Count; i++)
        {
            if (_widgets[i] is not Button { Shortcut: { } shortcut }) continue;
            if (shortcut.Pad != PadButton.None && _pad!.GetButtonDown(shortcut.Pad))
            {
                pad = true;
                return true;
            }
            if (shortcut.Key != Key.None && _keys!.GetKeyDown(shortcut.Key)) return true;
        }
        return false;
    }

    private void Press(Selectable widget)
    {
        switch (widget)
        {
            case Button button:
                _keyPress.Position = _keyPress.PressPosition = button.RectTransform.ScreenRect.Center;
                _keyPress.PressTarget = button.GameObject;
                PointerDispatch.Send(button.GameObject, PointerEventKind.Down, _keyPress);
                PointerDispatch.Send(button.GameObject, PointerEventKind.Up, _keyPress);
                _keyPress.PressTarget = null;
                button.Click();
                break;
            case Toggle toggle:
                toggle.Flip();
                break;
        }
    }

    // A graphic that catches the pointer over the whole window is a screen over the game: nothing under it is reachable.
    private bool ScreenCovered()
    {
        var width = _ui.Screen.Width - 1f;
        var height = _ui.Screen.Height - 1f;
        foreach (var hit in _ui.HitsTopDown)
        {
            if (!hit.Graphic.IsActiveAndEnabled || !hit.Graphic.RaycastTarget) continue;
            var r = hit.HasClip ? hit.Rect.Intersect(hit.Clip) : hit.Rect;
            if (r.X <= 1f && r.Y <= 1f && r.Width >= width && r.Height >= height) return true;
        }
        return false;
    }

    private void Remember(Selectable widget)
    {
        _openers.Remove(widget);
        if (_openers.Count == MaxOpeners) _openers.RemoveAt(0);
        _openers.Add(widget);
    }

    private const int MaxOpeners = 8;

    // The latest opener that can take the focus again; those remembered after it belonged to screens now gone.
    private Selectable? Recall()
    {
        for (var i = _openers.Count - 1; i >= 0; i--)
        {
            var widget = _openers[i];
            if (widget.IsDestroyed)
            {
                _openers.RemoveAt(i);
                continue;
            }
            if (!CanFocus(widget)) continue;
            _openers.RemoveRange(i, _openers.Count - i);
            return widget;
        }
        return null;
    }

    private Selectable? FirstInReadingOrder()
    {
        Gather();
        for (var i = 0; i < _candidates.Count; i++)
            if (_candidates[i].FocusFirst) return _candidates[i];
        return _candidates.Count > 0 ? _candidates[0] : null;
    }

    // Every widget that can take the focus now, in reading order, with its screen rectangle beside it.
    private void Gather()
    {
        _candidates.Clear();
        _rects.Clear();
        for (var i = 0; i < _widgets.Count; i++)
        {
            var widget = _widgets[i];
            if (!CanFocus(widget)) continue;
            var rect = widget.RectTransform.ScreenRect;
            var at = _rects.Count;
            while (at > 0 && FocusOrder.ReadsBefore(rect, _rects[at - 1])) at--;
            _rects.Insert(at, rect);
            _candidates.Insert(at, widget);
        }
    }

    private bool CanFocus(Selectable widget) => widget.TakesInput && (Reachable(widget) || ScrolledAway(widget));

    /// <summary>
    /// Whether the widget is an item of a scrolling list that the pointer could reach, scrolled out of its view:
    /// the keys go on through the list's items, which scroll into view as the focus reaches them.
    /// </summary>
    private bool ScrolledAway(Selectable widget)
    {
        if (!widget.IsActiveAndEnabled || !widget.RectTransform.IsLaidOut || ListOf(widget) is not { } list) return false;
        if (list.RectTransform.ScreenRect.Contains(widget.RectTransform.ScreenRect.Center)) return false;
        return Reachable(list);
    }

    private void FollowInList(Selectable widget) => ListOf(widget)?.ScrollIntoView(widget.RectTransform);

    private static ScrollList? ListOf(Selectable widget)
    {
        for (var t = widget.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollList>() is { IsActiveAndEnabled: true } list) return list;
        return null;
    }

    /// <summary>Whether a pointer on the middle of the widget would reach it: it shows, is laid out and nothing covers it.</summary>
    private bool Reachable(UiBehaviour widget)
    {
        if (!widget.IsActiveAndEnabled) return false;
        var rect = widget.RectTransform;
        if (!rect.IsLaidOut) return false;
        var centre = rect.ScreenRect.Center;
        var hit = _ui.Pointers.HitTest(centre.X, _ui.Screen.Height - centre.Y);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject == widget.GameObject) return true;
        return false;
    }

    private void DrawRing(UiDrawList list, RectTransform rect)
    {
        var scale = MathF.Abs(rect.ScreenScale.X);
        var window = rect.ScreenRect.FlipY(_ui.Screen.Height);
        var gap = 5f * scale;
        var ring = new UiRect(window.X - gap, window.Y - gap, window.Width + 2f * gap, window.Height + 2f * gap);
        var radius = MathF.Min(ring.Width, ring.Height) * 0.5f;
        var corner = MathF.Min(radius, 18f * scale);
        ref var shadow = ref list.Add(UiDrawKind.Ring);
        shadow.Rect = new UiRect(ring.X, ring.Y + 3f * scale, ring.Width, ring.Height);
        shadow.Color = RingShadow;
        shadow.CornerRadius = corner;
        shadow.OutlineWidth = 5f * scale;
        ref var command = ref list.Add(UiDrawKind.Ring);
        command.Rect = ring;
        command.Color = Ring;
        command.CornerRadius = corner;
        command.OutlineWidth = 5f * scale;
    }

    private void DrawHint(UiDrawList list, Button button, Shortcut shortcut)
    {
        var text = LastDevice == InputDevice.Gamepad ? KeyNames.Of(shortcut.Pad) : KeyNames.Of(shortcut.Key);
        if (text.Length == 0) return;
        var rect = button.RectTransform;
        var scale = MathF.Abs(rect.ScreenScale.X);
        var window = rect.ScreenRect.FlipY(_ui.Screen.Height);
        var size = 15f * scale;
        var width = _ui.TextMeasurer.MeasureWidth(text, size, true);
        var tag = new UiRect(window.XMax - width - 10f * scale, window.YMax - size - 6f * scale, width + 8f * scale, size + 4f * scale);
        ref var fill = ref list.Add(UiDrawKind.Image);
        fill.Rect = tag;
        fill.Color = HintFill;
        fill.CornerRadius = 5f * scale;
        ref var label = ref list.Add(UiDrawKind.Text);
        label.Rect = new UiRect(tag.X + 4f * scale, tag.Y + 2f * scale, width, size);
        label.Text = text;
        label.FontSize = size;
        label.Color = HintInk;
        label.Bold = true;
    }
}
