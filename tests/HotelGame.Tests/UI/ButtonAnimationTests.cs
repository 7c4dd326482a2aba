/*
 * Checks the scale a button takes while it is pressed, released, hovered or disabled. Each test
 * builds a widget under the harness's root, sends pointer events in window pixels and runs frames
 * so the animation can play before the scale is read. The point (640, 360) lies on the widget, and
 * events alone are not enough: the time run after each one must outlast its animation.
 */
using Game.UI;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class ButtonAnimationTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    private void Frames(float seconds) => _ui.Runtime.Frames.RunSeconds(seconds);

    [Fact]
    public void A_pressed_button_shrinks_and_bounces_back_past_full_size_when_released()
    {
        var button = _ui.Root.HudButton("Hotels", "Hotels", HudStyle.Teal).Size(200, 80);
        var transform = button.Transform;
        Frames(0.05f);

        _ui.Pointers.PointerDown(0, 640, 360);
        Frames(0.1f);
        Assert.Equal(0.9f, transform.LocalScale.X, 3);
        Assert.Equal(0.9f, transform.LocalScale.Z, 3);
        // The drawn rectangle shrinks with the transform: 200 * 0.9 = 180.
        Assert.Equal(180f, _ui.WindowRect(button).Width, 1);

        _ui.Pointers.PointerUp(0, 640, 360);
        var peak = 0f;
        // Samples frame by frame because the overshoot is over by the end; running the 0.2 s in
        // one go would only show the final size of 1.
        for (var i = 0; i < 12; i++)
        {
            Frames(1f / 60f);
            peak = MathF.Max(peak, transform.LocalScale.X);
        }
        Assert.True(peak > 1f, $"the release overshoots full size (peak {peak})");
        Assert.Equal(1f, transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_mouse_over_a_button_grows_it_a_little_until_it_leaves_or_presses()
    {
        var button = _ui.Root.HudButton("Hotels", "Hotels", HudStyle.Teal).Size(200, 80);
        var transform = button.Transform;
        Frames(0.05f);

        _ui.Pointers.Hover(640, 360);
        Frames(0.2f);
        Assert.Same(button.GameObject, _ui.Pointers.Hovered);
        Assert.Equal(1.06f, transform.LocalScale.X, 3);

        _ui.Pointers.PointerDown(0, 640, 360);
        Frames(0.1f);
        // A press ends the hover, so the scale is 0.9 itself and not 0.9 of the hovered 1.06.
        Assert.Null(_ui.Pointers.Hovered);
        Assert.Equal(0.9f, transform.LocalScale.X, 3);
        _ui.Pointers.PointerUp(0, 640, 360);
        // The press cleared the hover, so the mouse has to be reported over the button again
        // before it can grow.
        _ui.Pointers.Hover(640, 360);
        Frames(0.3f);
        Assert.Equal(1.06f, transform.LocalScale.X, 3);

        _ui.Pointers.Hover(20, 20);
        Frames(0.2f);
        Assert.Null(_ui.Pointers.Hovered);
        Assert.Equal(1f, transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_button_disabled_while_held_still_comes_back_to_full_size()
    {
        var button = _ui.Root.HudButton("Buy", "Buy", HudStyle.Teal).Size(200, 80);
        Frames(0.05f);
        _ui.Pointers.PointerDown(0, 640, 360);
        Frames(0.1f);

        // Disabled between press and release: the release must still undo the shrink, while the
        // new press below must not start another.
        button.Get<Button>().Interactable = false;
        _ui.Pointers.PointerUp(0, 640, 360);
        Frames(0.3f);

        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        _ui.Pointers.PointerDown(0, 640, 360);
        Frames(0.1f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// With a button, a non-interactable one stays still whatever the flag says. Without a button,
    /// the flag decides alone: the widget animates only when it does not depend on interactability.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, false, true)]
    public void Only_an_interactable_button_animates(bool hasButton, bool interactable, bool dependsOnInteractability, bool animates)
    {
        var element = hasButton
            ? _ui.Root.HudButton("Button", "Go", HudStyle.Teal).Size(200, 80)
            : _ui.Root.Panel("Plain", HudStyle.Teal).Size(200, 80);
        // HudButton already brings a ButtonAnimation, so only the plain panel needs one added
        // before the flag is set.
        if (hasButton) element.Get<Button>().Interactable = interactable;
        else element.Add<ButtonAnimation>();
        element.Get<ButtonAnimation>().depensOnInteactability = dependsOnInteractability;
        Frames(0.05f);

        _ui.Pointers.PointerDown(0, 640, 360);
        Frames(0.1f);

        Assert.Equal(animates ? 0.9f : 1f, element.Transform.LocalScale.X, 3);
    }
}
