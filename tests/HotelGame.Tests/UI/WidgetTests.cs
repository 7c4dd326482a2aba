/*
 * Checks the slider, toggle and group widgets by driving them with pointer input in window pixels
 * and reading back values, events and draw data. Each test builds its widgets under the canvas of
 * a fresh harness, since xUnit makes a new instance per test case. Refresh has to run before
 * pointer input, because hits are worked out from the last layout.
 */
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(false, 740f, 7.5f)]
    [InlineData(true, 740f, 8f)]
    [InlineData(true, 100f, 0f)]
    [InlineData(true, 1200f, 10f)]
    public void Pressing_and_dragging_a_slider_sets_its_value_from_the_pointer(bool wholeNumbers, float dragTo, float expected)
    {
        // 400 wide in the middle: window pixels 440..840, so 740 is three quarters along.
        var slider = _ui.Root.Slider("Level", Color32.White, Color32.Black, Color32.White).Size(400, 30).Get<Slider>();
        slider.WholeNumbers = wholeNumbers;
        slider.MaxValue = 10;
        var changes = new List<float>();
        var released = 0;
        slider.ValueChanged += changes.Add;
        slider.Released += () => released++;
        _ui.Refresh();

        // 600 is 160 of 400 pixels along, so the press alone must report 4, and only once.
        _ui.Pointers.PointerDown(0, 600, 360);
        Assert.Equal(4f, changes.Single(), 3);
        // At y 380 the pointer has left the 30-high slider (345..375), yet the drag still counts.
        // An x of 100 or 1200 lies past the ends and clamps to 0 or 10.
        _ui.Pointers.PointerMove(0, dragTo, 380);
        _ui.Pointers.PointerUp(0, dragTo, 380);

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, changes[^1], 3);
        Assert.Equal(1, released);
        Assert.Equal(expected / 10f, slider.FillRect!.AnchorMax.X, 3);
    }

    [Fact]
    public void A_slider_keeps_its_value_inside_the_range_when_the_range_changes()
    {
        var slider = _ui.Root.Slider("Progress", Color32.White, Color32.Black, Color32.White).Get<Slider>();
        slider.MaxValue = 25;
        slider.Value = 20;
        var changes = new List<float>();
        // Subscribed after the value is set to 20, so that change is not recorded.
        slider.ValueChanged += changes.Add;

        // The new maximum pulls 20 down to 12. The two assignments together may report 12 only
        // once, and the silent set clamps -4 to 0 without an event.
        slider.MaxValue = 12;
        slider.Value = 12;
        slider.SetValueWithoutNotify(-4);

        Assert.Equal(new[] { 12f }, changes);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_toggle_flips_on_a_tap_shows_its_checkmark_while_on_and_reports_each_change()
    {
        var element = _ui.Root.Toggle("Sound", "Sound", Color32.White, Color32.Black).Size(300, 50);
        var toggle = element.Get<Toggle>();
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;
        _ui.Refresh();

        // The toggle spans 490..790, so 515 lands 25 pixels inside its left edge.
        _ui.Tap(0, 515, 360);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.ActiveSelf);
        _ui.Tap(0, 515, 360);
        toggle.Interactable = false;
        _ui.Tap(0, 515, 360);

        Assert.Equal(new[] { true, false }, changes);
        Assert.False(toggle.Checkmark.ActiveSelf);
    }

    [Fact]
    public void A_group_fades_its_subtree_and_can_let_the_pointer_through()
    {
        var clicks = 0;
        _ui.Root.Button("Behind", "Go", Color32.White).Size(200, 100).Get<Button>().Clicked += () => clicks++;
        var notice = _ui.Root.Panel("Notice", Color32.FromHex("#FF000080")).Size(300, 150);
        var group = notice.Add<UiGroup>();
        group.Alpha = 0.5f;
        _ui.Refresh();

        // The notice was added last, so it ends the draw list; its alpha 0x80 (128) halves to 64.
        Assert.Equal(64, _ui.Ui.DrawList[^1].Color.A);
        _ui.Tap(0, 640, 360);
        Assert.Equal(0, clicks);

        group.BlocksPointers = false;
        _ui.Refresh();
        _ui.Tap(0, 640, 360);
        Assert.Equal(1, clicks);
    }
}
