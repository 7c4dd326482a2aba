/*
 * Checks which object hears a press, move or release. The tests send raw pointer calls in window
 * pixels, with rows counted from the top, and then read two witnesses: the button's click counter
 * and the event list of the recorder set as fallback. xUnit builds a new instance for every test,
 * so both start empty. After widgets are added, hidden or reordered, the harness is refreshed
 * before the next touch, because touches are matched against the last layout.
 */
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>
/// Pointer routing on a 1280 x 720 canvas with a 200 x 100 button in the middle (window pixels 540..740 x 310..410)
/// and a joystick-like recorder as the fallback for touches that hit nothing.
/// </summary>
public sealed class PointerRoutingTests : IDisposable
{
    private readonly UiHarness _ui = new();
    private readonly UiElement _button;
    private readonly PointerRecorder _stick;
    private int _clicks;

    public PointerRoutingTests()
    {
        _button = _ui.Root.Button("Play", "Play", Color32.White).Anchor(UiAnchor.Center).Size(200, 100);
        _button.Get<Button>().Clicked += () => _clicks++;
        _stick = new GameObject("Stick").AddComponent<PointerRecorder>();
        _ui.Pointers.Fallback = _stick.GameObject;
        _ui.Refresh();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_tap_on_the_button_clicks_it_and_the_joystick_hears_nothing()
    {
        _ui.Tap(0, 640, 360);

        Assert.Equal(1, _clicks);
        Assert.Empty(_stick.Events);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_never_moves_the_joystick_nor_clicks_when_released_elsewhere()
    {
        _ui.Pointers.PointerDown(0, 640, 360);
        Assert.True(_button.Get<Button>().IsPressed);
        _ui.Pointers.PointerMove(0, 900, 500);
        _ui.Pointers.PointerMove(0, 1000, 600);
        _ui.Pointers.PointerUp(0, 1000, 600);

        Assert.Empty(_stick.Events);
        Assert.Equal(0, _clicks);
        Assert.False(_button.Get<Button>().IsPressed);
    }

    [Fact]
    public void A_touch_on_empty_space_drives_the_joystick_with_drags_only_while_the_pointer_moves()
    {
        _ui.Pointers.PointerDown(0, 100, 620);
        // Only the move to 150,600 is reported: the first goes nowhere, the 2 pixels to 102 are
        // too few for a drag, and the last repeats its position. The click follows the up even
        // after a drag.
        _ui.Pointers.PointerMove(0, 100, 620);
        _ui.Pointers.PointerMove(0, 102, 620);
        _ui.Pointers.PointerMove(0, 150, 600);
        _ui.Pointers.PointerMove(0, 150, 600);
        _ui.Pointers.PointerUp(0, 150, 600);

        // Screen positions run Y up: window row 620 of 720 is 100 above the bottom edge.
        Assert.Equal(new[] { "down 0 100,100", "drag 0 150,120", "up 0 150,120", "click 0 150,120" }, _stick.Events);
    }

    [Fact]
    public void A_second_finger_is_followed_on_its_own_and_ignored_by_a_first_finger_receiver()
    {
        // The filter sits in the receiver, not in the routing: finger 1 also lands on empty space
        // and would otherwise be written down too.
        _stick.OnlyPointer = 0;
        _ui.Pointers.PointerDown(0, 100, 620);
        _ui.Pointers.PointerDown(1, 1200, 620);
        _ui.Pointers.PointerMove(1, 1100, 600);
        _ui.Pointers.PointerMove(0, 130, 620);
        _ui.Pointers.PointerUp(1, 1100, 600);

        Assert.Equal(new[] { "down 0 100,100", "drag 0 130,100" }, _stick.Events);
        Assert.True(_ui.Pointers.IsPointerDown(0));
        Assert.False(_ui.Pointers.IsPointerDown(1));
    }

    [Fact]
    public void A_second_finger_can_press_a_button_while_the_first_steers()
    {
        _ui.Pointers.PointerDown(0, 100, 620);
        _ui.Tap(1, 600, 350);
        _ui.Pointers.PointerMove(0, 160, 620);

        Assert.Equal(1, _clicks);
        Assert.Equal(new[] { "down 0 100,100", "drag 0 160,100" }, _stick.Events);
    }

    [Fact]
    public void The_topmost_graphic_that_catches_the_pointer_takes_it()
    {
        // The cover takes columns 590..690 of the button's 540..740, so a tap at 640 meets the
        // cover and one at 560 the button.
        var cover = _ui.Root.Panel("Cover", Color32.White).Anchor(UiAnchor.Center).Size(100, 100);
        var coverHits = cover.GameObject.AddComponent<PointerRecorder>();
        // The caption is topmost and spans the window, yet a label lets the pointer through; if it
        // did not, neither tap would arrive.
        _ui.Root.Label("Caption", "over everything", 30).Stretch();
        _ui.Refresh();

        _ui.Tap(0, 640, 360);
        _ui.Tap(0, 560, 360);
        Assert.Equal(1, _clicks);
        Assert.Equal(new[] { "down 0 640,360", "up 0 640,360", "click 0 640,360" }, coverHits.Events);

        cover.GameObject.SetActive(false);
        _ui.Refresh();
        _ui.Tap(0, 640, 360);
        Assert.Equal(2, _clicks);

        cover.GameObject.SetActive(true);
        cover.Transform.SetAsFirstSibling();
        _ui.Refresh();
        _ui.Tap(0, 640, 360);
        Assert.Equal(3, _clicks);
        Assert.Empty(_stick.Events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_blocks_the_touch_without_clicking()
    {
        _button.Get<Button>().Interactable = false;

        _ui.Tap(0, 640, 360);

        Assert.Equal(0, _clicks);
        Assert.Empty(_stick.Events);
    }

    [Fact]
    public void A_disabled_joystick_gets_no_events_until_enabled_again()
    {
        // A disabled receiver misses events but keeps the press: the down and the first move are
        // dropped, and once enabled it hears the rest of the same press without its down.
        _stick.Enabled = false;
        _ui.Pointers.PointerDown(0, 100, 620);
        _ui.Pointers.PointerMove(0, 150, 620);
        _stick.Enabled = true;
        _ui.Pointers.PointerMove(0, 180, 620);
        _ui.Pointers.PointerUp(0, 180, 620);

        Assert.Equal(new[] { "drag 0 180,100", "up 0 180,100", "click 0 180,100" }, _stick.Events);
    }

    [Fact]
    public void Dragging_a_scroll_list_moves_its_content_and_takes_the_press_from_the_slot_under_the_finger()
    {
        var list = _ui.Root.ScrollList("Slots", LayoutDirection.Vertical, spacing: 0).Anchor(UiAnchor.Left).Size(300, 300);
        var slotClicks = new int[6];
        for (var i = 0; i < slotClicks.Length; i++)
        {
            // A copy for each pass, since the handler runs after the loop, when i is already 6.
            var index = i;
            list.ScrollContent.Button("Slot" + i, null, Color32.White).Size(0, 100).Get<Button>().Clicked += () => slotClicks[index]++;
        }
        _ui.Refresh();
        _ui.Refresh();
        // The list spans window rows 210..510; each slot is 100 tall.
        _ui.Tap(0, 150, 250);
        Assert.Equal(1, slotClicks[0]);

        // The press starts on slot 2 (rows 410..510) and drags the content up by 200. Slot 2 then
        // lies at rows 210..310, still under the finger at release, so only the list taking over
        // the press keeps it from being clicked.
        _ui.Pointers.PointerDown(0, 150, 450);
        _ui.Pointers.PointerMove(0, 150, 350);
        _ui.Pointers.PointerMove(0, 150, 250);
        _ui.Pointers.PointerUp(0, 150, 250);
        _ui.Refresh();

        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0 }, slotClicks);
        Assert.Equal(200f, list.Get<ScrollList>().Offset.Y, 3);
        _ui.Tap(0, 150, 250);
        Assert.Equal(1, slotClicks[2]);
        // One wheel unit moves the content by 60, so 200 becomes 140. Ten units the other way
        // would give 740, but the offset stops at 300: six slots of 100 less the 300 visible.
        _ui.Pointers.Scroll(150, 250, 1f);
        Assert.Equal(140f, list.Get<ScrollList>().Offset.Y, 3);
        _ui.Pointers.Scroll(150, 250, -10f);
        Assert.Equal(300f, list.Get<ScrollList>().Offset.Y, 3);
        // Two units back give offset 180, which puts slot 1 at rows 130..230; row 150 is inside it
        // but above the list's top edge at 210.
        _ui.Pointers.Scroll(150, 250, 1f);
        _ui.Pointers.Scroll(150, 250, 1f);
        _ui.Refresh();

        // Slot 1 is scrolled out above the viewport, clipped away: a tap there reaches the joystick instead.
        _ui.Tap(0, 150, 150);
        Assert.Equal(new[] { 1, 0, 1, 0, 0, 0 }, slotClicks);
        Assert.Equal(new[] { "down 0 150,570", "up 0 150,570", "click 0 150,570" }, _stick.Events);
    }
}
