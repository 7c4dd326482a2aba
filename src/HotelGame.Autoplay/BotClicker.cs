using Platform;
using Platform.UI;

namespace Game.AutoPlay;

/// <summary>
/// Taps a button the way a finger does: down on the middle of where it was drawn, up there on the next frame.
/// Between two taps it waits a moment, so a screen that answers a tap by changing has time to show the change.
/// </summary>
public sealed class BotClicker : IBotHand
{
    private const float PauseSeconds = 0.5f;

    // A finger of its own: the window lifts pointer 0 whenever the mouse is up, which would cut the bot's taps short.
    private const int Finger = PointerRouter.MaxPointers - 1;

    private float _windowX;
    private float _windowY;
    private bool _down;
    private float _pause;

    /// <summary>True while a tap is under way or the pause after it lasts.</summary>
    public bool IsBusy => _down || _pause > 0f;

    /// <summary>Whether <paramref name="button"/> shows and has been placed, so a finger can find it.</summary>
    public static bool CanTap(Button button) =>
        button.IsActiveAndEnabled && button.GetComponent<RectTransform>() is { IsLaidOut: true };

    public void Tap(Runtime runtime, Button button)
    {
        var rect = button.GetComponent<RectTransform>();
        if (rect == null || !rect.IsLaidOut) return;
        var centre = rect.ScreenRect.Center;
        // Screen rectangles run Y up; the pointer router takes window pixels, Y down.
        _windowX = centre.X;
        _windowY = runtime.Ui.Screen.Height - centre.Y;
        runtime.Ui.Pointers.PointerDown(Finger, _windowX, _windowY);
        _down = true;
        _pause = PauseSeconds;
    }

    public void Step(Runtime runtime, float deltaTime)
    {
        if (_down)
        {
            runtime.Ui.Pointers.PointerUp(Finger, _windowX, _windowY);
            _down = false;
            return;
        }
        if (_pause > 0f) _pause -= deltaTime;
    }
}
