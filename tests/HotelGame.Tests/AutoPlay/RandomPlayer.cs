using Platform;
using Platform.UI;

namespace HotelGame.Tests.AutoPlay;

/// <summary>
/// A player nobody has seen, seeded: random keys and gamepad buttons held for random lengths, the stick and the
/// steering pushed anywhere, clicks and drags at random places and on random buttons that show, taps on whatever
/// the ad network puts up, and the window resized now and then, small and large, wide and tall. It knows nothing
/// of the game; <see cref="Recent"/> says what it did last, so a failure can be told and played again.
/// </summary>
internal sealed class RandomPlayer
{
    private const int Finger = 3;

    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>()[1..];

    private readonly Random _random;
    private readonly Queue<string> _recent = new();
    private readonly List<Button> _buttons = new();
    private readonly List<(Key Key, int Until)> _heldKeys = new();
    private readonly List<(PadButton Button, int Until)> _heldButtons = new();
    private int _frame;
    private int _dragUntil = -1;
    private int _releaseAt = -1;
    private float _x;
    private float _y;
    private float _dx;
    private float _dy;

    public RandomPlayer(int seed) => _random = new Random(seed);

    /// <summary>The last few things done, oldest first.</summary>
    public string Recent => string.Join("; ", _recent);

    /// <summary>Feeds one frame's input; call it before each step.</summary>
    public void Act(Runtime runtime)
    {
        _frame++;
        LetGo(runtime);
        var roll = _random.NextDouble();
        // As in the window: while an ad or the consent form covers the screen, a pointer reaches only the ad, and
        // the keys and the pad still reach the game.
        if (runtime.Ads.CoversScreen)
        {
            if (_dragUntil >= _frame || _releaseAt >= _frame) LetGoPointer(runtime);
            if (roll < 0.06) HoldKey(runtime);
            else if (roll < 0.09) HoldPadButton(runtime);
            else if (roll < 0.12) AnswerAd(runtime);
            return;
        }
        if (roll < 0.06) HoldKey(runtime);
        else if (roll < 0.09) HoldPadButton(runtime);
        else if (roll < 0.10) MoveStick(runtime);
        else if (roll < 0.12) Steer(runtime);
        else if (roll < 0.15) ClickAnywhere(runtime);
        else if (roll < 0.18) ClickAButton(runtime);
        else if (roll < 0.19) StartDrag(runtime);
        else if (roll < 0.20) AnswerAd(runtime);
        else if (roll < 0.2015) Resize(runtime);
        if (_dragUntil >= _frame) Drag(runtime);
    }

    /// <summary>Lets go of everything held, so a check after the random part starts from quiet hands.</summary>
    public void LetGoAll(Runtime runtime)
    {
        foreach (var (key, _) in _heldKeys) runtime.Keys.Release(key);
        foreach (var (button, _) in _heldButtons) runtime.Gamepad.Release(button);
        _heldKeys.Clear();
        _heldButtons.Clear();
        runtime.Gamepad.MoveStick(0f, 0f);
        runtime.Steering.Release();
        if (_dragUntil >= 0 || _releaseAt >= 0) runtime.Ui.Pointers.PointerUp(Finger, _x, _y);
        _dragUntil = -1;
        _releaseAt = -1;
    }

    private void LetGoPointer(Runtime runtime)
    {
        runtime.Ui.Pointers.PointerUp(Finger, _x, _y);
        runtime.Steering.Release();
        _releaseAt = -1;
        _dragUntil = -1;
    }

    private void LetGo(Runtime runtime)
    {
        for (var i = _heldKeys.Count - 1; i >= 0; i--)
            if (_heldKeys[i].Until <= _frame)
            {
                runtime.Keys.Release(_heldKeys[i].Key);
                _heldKeys.RemoveAt(i);
            }
        for (var i = _heldButtons.Count - 1; i >= 0; i--)
            if (_heldButtons[i].Until <= _frame)
            {
                runtime.Gamepad.Release(_heldButtons[i].Button);
                _heldButtons.RemoveAt(i);
            }
        if (_releaseAt == _frame || _dragUntil == _frame)
        {
            runtime.Ui.Pointers.PointerUp(Finger, _x, _y);
            _releaseAt = -1;
            _dragUntil = -1;
        }
    }

    // Mostly taps, sometimes a long hold: a held arrow walks the focus, a held Enter repeats nothing.
    private int HoldFor() => _random.NextDouble() < 0.8 ? 1 + _random.Next(3) : 1 + _random.Next(90);

    private void HoldKey(Runtime runtime)
    {
        var key = Keys[_random.Next(Keys.Length)];
        if (_heldKeys.Exists(h => h.Key == key)) return;
        runtime.Keys.Press(key);
        _heldKeys.Add((key, _frame + HoldFor()));
        Did("key " + key);
    }

    private void HoldPadButton(Runtime runtime)
    {
        var button = PadButtons[_random.Next(PadButtons.Length)];
        if (_heldButtons.Exists(h => h.Button == button)) return;
        runtime.Gamepad.Press(button);
        _heldButtons.Add((button, _frame + HoldFor()));
        Did("pad " + button);
    }

    private void MoveStick(Runtime runtime)
    {
        var (x, y) = _random.NextDouble() < 0.3 ? (0f, 0f) : (Unit(), Unit());
        runtime.Gamepad.MoveStick(x, y);
        Did($"stick {x:0.00},{y:0.00}");
    }

    private void Steer(Runtime runtime)
    {
        if (_random.NextDouble() < 0.3)
        {
            runtime.Steering.Release();
            Did("steer off");
            return;
        }
        var (x, y) = (Unit(), Unit());
        runtime.Steering.Hold(x, y);
        Did($"steer {x:0.00},{y:0.00}");
    }

    private void ClickAnywhere(Runtime runtime)
    {
        if (_dragUntil >= _frame || _releaseAt >= _frame) return;
        var screen = runtime.Ui.Screen;
        // Now and then just off the window's edge, where a drag that left it ends.
        _x = (float)(_random.NextDouble() * 1.1 - 0.05) * screen.Width;
        _y = (float)(_random.NextDouble() * 1.1 - 0.05) * screen.Height;
        Press(runtime, "click");
    }

    private void ClickAButton(Runtime runtime)
    {
        if (_dragUntil >= _frame || _releaseAt >= _frame) return;
        _buttons.Clear();
        var scenes = runtime.Scenes;
        for (var s = 0; s < scenes.LoadedCount; s++)
        {
            var scene = scenes.GetLoaded(s);
            for (var r = 0; r < scene.RootCount; r++) scene.GetRoot(r).GetComponentsInChildren(_buttons);
        }
        _buttons.RemoveAll(b => !(b.IsActiveAndEnabled && b.GetComponent<RectTransform>() is { IsLaidOut: true }));
        if (_buttons.Count == 0) return;
        var button = _buttons[_random.Next(_buttons.Count)];
        var centre = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        // Screen rectangles run Y up; the pointer router takes window pixels, Y down.
        _x = centre.X;
        _y = runtime.Ui.Screen.Height - centre.Y;
        Press(runtime, "button " + button.GameObject.Name);
    }

    private void Press(Runtime runtime, string what)
    {
        runtime.Ui.Pointers.PointerDown(Finger, _x, _y);
        _releaseAt = _frame + 1 + _random.Next(_random.NextDouble() < 0.9 ? 2 : 60);
        Did($"{what} at {_x:0},{_y:0}");
    }

    private void StartDrag(Runtime runtime)
    {
        if (_dragUntil >= _frame || _releaseAt >= _frame) return;
        var screen = runtime.Ui.Screen;
        _x = (float)_random.NextDouble() * screen.Width;
        _y = (float)_random.NextDouble() * screen.Height;
        _dx = Unit() * 40f;
        _dy = Unit() * 40f;
        runtime.Ui.Pointers.PointerDown(Finger, _x, _y);
        _dragUntil = _frame + 5 + _random.Next(240);
        Did($"drag from {_x:0},{_y:0}");
    }

    private void Drag(Runtime runtime)
    {
        _x += _dx;
        _y += _dy;
        if (_random.NextDouble() < 0.05) (_dx, _dy) = (Unit() * 40f, Unit() * 40f);
        runtime.Ui.Pointers.PointerMove(Finger, _x, _y);
    }

    // What a finger does on the ad screens the window draws: close, click through, or answer the form either way.
    private void AnswerAd(Runtime runtime)
    {
        var ads = runtime.Ads;
        if (ads.ShowingForm is { } form)
        {
            var agree = _random.NextDouble() < 0.5;
            form.Answer(agree);
            Did("consent " + agree);
        }
        else if (ads.Showing is { } showing)
        {
            if (_random.NextDouble() < 0.2)
            {
                ads.ClickShowing();
                Did("ad clicked");
            }
            else if (showing.CanClose)
            {
                ads.CloseShowing();
                Did("ad closed");
            }
        }
        else if (ads.InspectorOpen)
        {
            ads.CloseAdInspector();
            Did("inspector closed");
        }
    }

    private void Resize(Runtime runtime)
    {
        // The window's smallest size up to a large screen, now and then tall instead of wide.
        var w = 320 + _random.Next(3520);
        var h = 240 + _random.Next(1920);
        if (_random.NextDouble() < 0.2) (w, h) = (Math.Max(w / 3, 320), Math.Min(h * 2, 2160));
        runtime.Display.SetSize(w, h);
        Did($"window {w}x{h}");
    }

    private float Unit() => (float)(_random.NextDouble() * 2 - 1);

    private void Did(string what)
    {
        _recent.Enqueue($"{_frame}: {what}");
        while (_recent.Count > 12) _recent.Dequeue();
    }
}
