/*
 * Drives the interface with simulated keys, gamepad and mouse, and checks which control has the
 * focus, when its ring shows and what gets pressed. A test lays out buttons, runs two frames so
 * that the focus can work on what was drawn, then sends input through Tap, Move or Hold. Clicks
 * are logged by name in _clicked, which lets a test tell moving the focus from pressing a button.
 * A backdrop over the window is what turns the arrow keys over to the focus, and earlier mouse use
 * decides whether the first key presses a control or just shows the ring.
 */
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>The keys' and the gamepad's way through a screen: the focus, its ring, sliders and shortcuts.</summary>
public sealed class FocusTests : IDisposable
{
    private readonly UiHarness _ui = new();
    /// <summary>
    /// Names of the clicked buttons in order of clicking; most tests check it to prove that moving
    /// the focus presses nothing.
    /// </summary>
    private readonly List<string> _clicked = new();

    public void Dispose() => _ui.Dispose();

    private UiFocus Focus => _ui.Ui.Focus;

    /// <summary>
    /// Places a button by its distance from the parent's centre, with y running upwards, and logs
    /// its name on each click. The name is also the caption and the object's name, which the focus
    /// checks compare.
    /// </summary>
    private Button AddButton(UiElement parent, string name, float x, float y)
    {
        var button = parent.Button(name, name, Color32.White).Anchor(UiAnchor.Center).Size(200, 60).Position(x, y).Get<Button>();
        button.Clicked += () => _clicked.Add(name);
        return button;
    }

    /// <summary>
    /// A screen over the game: a backdrop over the whole window and five buttons, two rows of two and one below;
    /// unless <paramref name="mouseUsed"/> is false, the mouse has moved before it opened.
    /// </summary>
    private Dictionary<string, Button> Screen(bool mouseUsed = true)
    {
        if (mouseUsed) MouseUsed();
        _ui.Root.Panel("Backdrop", new Color32(0, 0, 0, 100)).Stretch();
        var buttons = new Dictionary<string, Button>();
        // TopRight is created before TopLeft on purpose, so that reading order and order of
        // creation differ and a test can tell which one the focus follows.
        foreach (var (name, x, y) in new[] { ("TopRight", 150f, 100f), ("TopLeft", -150f, 100f), ("MiddleLeft", -150f, 0f), ("MiddleRight", 150f, 0f), ("Bottom", 0f, -120f) })
            buttons[name] = AddButton(_ui.Root, name, x, y);
        // The keys work on what was drawn: one frame lays the screen out, the next sees it.
        Frame();
        Frame();
        return buttons;
    }

    /// <summary>The mouse has moved before the screen opens, as it has in most of play.</summary>
    private void MouseUsed() => _ui.Pointers.Hover(5f, 5f);

    private void Frame() => _ui.Runtime.Frames.Step(1f / 60f);

    /// <summary>
    /// One full press on the chosen device: a frame with it down and a frame with it up. The
    /// release matters, because a key left down would start to repeat.
    /// </summary>
    private void Tap(Key key, PadButton pad, bool gamepad)
    {
        if (gamepad) _ui.Runtime.Gamepad.Press(pad);
        else _ui.Runtime.Keys.Press(key);
        Frame();
        if (gamepad) _ui.Runtime.Gamepad.Release(pad);
        else _ui.Runtime.Keys.Release(key);
        Frame();
    }

    /// <summary>
    /// Turns a word into an arrow key or its d-pad button; a word other than right, left or up
    /// counts as down.
    /// </summary>
    private void Move(string way, bool gamepad)
    {
        switch (way)
        {
            case "right": Tap(Key.RightArrow, PadButton.DPadRight, gamepad); break;
            case "left": Tap(Key.LeftArrow, PadButton.DPadLeft, gamepad); break;
            case "up": Tap(Key.UpArrow, PadButton.DPadUp, gamepad); break;
            default: Tap(Key.DownArrow, PadButton.DPadDown, gamepad); break;
        }
    }

    /// <summary>
    /// Counts the ring commands in the last drawn frame. Tests ask just for none or some, so the
    /// number of commands that make up one ring is left open.
    /// </summary>
    private int Rings()
    {
        var rings = 0;
        foreach (var c in _ui.Ui.DrawList.Commands)
            if (c.Kind == UiDrawKind.Ring) rings++;
        return rings;
    }

    [Theory]
    // The first press only shows the focus, on the first button in reading order (top row, left first).
    [InlineData("down", "TopLeft", false)]
    [InlineData("down right", "TopRight", true)]
    [InlineData("down down", "MiddleLeft", false)]
    [InlineData("down right down down", "Bottom", true)]
    [InlineData("down right down left", "MiddleLeft", false)]
    // With nothing that way the focus goes on in reading order, round to the start.
    [InlineData("down down down down", "TopLeft", true)]
    [InlineData("down up", "Bottom", false)]
    public void Arrows_and_the_d_pad_move_the_focus_the_way_pressed_and_enter_or_a_press_it(string ways, string pressed, bool gamepad)
    {
        Screen();
        // "down right down down" shows TopLeft, then goes to TopRight, MiddleRight and Bottom.
        // "down up" shows TopLeft, finds nothing above it and goes back round to Bottom.
        foreach (var way in ways.Split(' ')) Move(way, gamepad);
        Assert.Equal(pressed, Focus.Focused?.GameObject.Name);
        Assert.Empty(_clicked);
        Tap(Key.Enter, PadButton.A, gamepad);
        Assert.Equal(new[] { pressed }, _clicked);
    }

    [Fact]
    public void The_ring_shows_after_a_key_and_hides_when_the_mouse_moves_and_a_button_under_a_veil_never_takes_the_focus()
    {
        // Created before the backdrop and so drawn under it. It stands above the top row, where Up
        // would find it if covered buttons could be reached.
        var under = AddButton(_ui.Root, "Under", 0f, 300f);
        var buttons = Screen();
        Assert.True(Focus.IsActive);
        Assert.Equal(0, Rings());

        Move("down", false);
        Assert.True(Focus.Shows);
        Assert.True(Rings() > 0);
        Assert.False(Focus.CanTake(under));
        // Six moves for five buttons, so the focus goes right round the screen and has every
        // chance to land on the covered one.
        for (var i = 0; i < 6; i++)
        {
            Move("up", false);
            Assert.NotSame(under, Focus.Focused);
        }

        _ui.Pointers.Hover(5f, 5f);
        Frame();
        Assert.False(Focus.Shows);
        Assert.Equal(0, Rings());
        // Enter after the mouse only shows the ring again; it presses nothing unseen.
        Tap(Key.Enter, PadButton.A, false);
        Assert.Empty(_clicked);
        Assert.True(Focus.Shows);
        Assert.Contains(Focus.Focused, buttons.Values);
    }

    // Regression: the first page's first Enter opened the privacy policy (first in reading order), not Accept.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_starts_the_keys_on_its_way_on_when_it_names_one_and_on_the_first_in_reading_order_otherwise(bool named)
    {
        MouseUsed();
        _ui.Root.Panel("Backdrop", new Color32(0, 0, 0, 100)).Stretch();
        AddButton(_ui.Root, "Policy", -150f, 0f);
        var accept = AddButton(_ui.Root, "Accept", 150f, 0f);
        accept.FocusFirst = named;
        Frame();
        Frame();

        // The mouse was used, so the first Enter shows the ring and the second presses; that is
        // why a single click is expected from two taps.
        Tap(Key.Enter, PadButton.A, gamepad: false);
        Tap(Key.Enter, PadButton.A, gamepad: false);
        Assert.Equal(new[] { named ? "Accept" : "Policy" }, _clicked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Before_any_mouse_use_the_ring_shows_from_the_start_and_the_first_enter_or_a_presses(bool gamepad)
    {
        Screen(mouseUsed: false);
        Assert.True(Focus.Shows);
        Assert.True(Rings() > 0);
        // No key was used yet: the shortcut hints wait for one.
        Assert.False(Focus.HintsShow);

        Tap(Key.Enter, PadButton.A, gamepad);
        Assert.Equal(new[] { "TopLeft" }, _clicked);

        // Once the mouse has been used the rule is back: the next key only shows the ring.
        _ui.Pointers.Hover(5f, 5f);
        Frame();
        Assert.Equal(0, Rings());
        Tap(Key.Enter, PadButton.A, gamepad);
        Assert.Single(_clicked);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_ad_screen_before_any_mouse_use_closes_at_the_first_enter_and_after_the_mouse_at_the_second(bool mouseUsed, int enters)
    {
        if (mouseUsed) MouseUsed();
        var closed = false;
        _ui.Runtime.Ads.OpenAdInspector(_ => closed = true);
        Frame();
        for (var i = 0; i < enters; i++)
        {
            // Checked before each Enter, so closing too early fails as well and the number of
            // presses is exact.
            Assert.False(closed, $"closed before enter {i + 1}");
            Tap(Key.Enter, PadButton.A, false);
        }
        Assert.True(closed);
    }

    [Fact]
    public void Without_a_screen_over_the_game_arrows_are_left_to_walking_and_a_shortcut_presses_its_button_with_a_hint_on_it()
    {
        var pause = AddButton(_ui.Root, "Pause", 500f, 300f);
        pause.Shortcut = new Shortcut(Key.P, PadButton.Start);
        Frame();
        Frame();

        // There is no backdrop here, so the arrow must not give any control the focus.
        Move("down", false);
        Assert.False(Focus.IsActive);
        Assert.Null(Focus.Focused);
        // One press from each device through the same shortcut, hence two clicks. The gamepad
        // comes last, so the hint checked below names its button, Start.
        Tap(Key.P, PadButton.Start, false);
        Tap(Key.P, PadButton.Start, true);
        Assert.Equal(new[] { "Pause", "Pause" }, _clicked);
        Assert.Equal(InputDevice.Gamepad, Focus.LastDevice);
        Assert.Contains(_ui.Ui.DrawList.Commands.ToArray(), c => c.Kind == UiDrawKind.Text && c.Text == "Start");

        // Under a veil the shortcut's button cannot be reached, so its key does nothing.
        Screen();
        Tap(Key.P, PadButton.Start, false);
        Assert.Equal(2, _clicked.Count);
    }

    /// <summary>
    /// A step is a tenth of the range: 0.1 for 0 to 1, and 1 for 0 to 10. With whole numbers a
    /// tenth of 0 to 3 would be 0.3, so the slider moves by 1 instead. From 0.05 a step of 0.1
    /// would pass the minimum, so it stops at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f, 0.5f, 0.4f)]
    [InlineData(false, 0f, 10f, 5f, 4f)]
    [InlineData(true, 0f, 3f, 2f, 1f)]
    [InlineData(false, 0f, 1f, 0.05f, 0f)]
    public void Left_and_right_move_a_focused_slider_a_tenth_and_let_it_go_up_and_down_leave_it(bool whole, float min, float max, float start, float afterLeft)
    {
        MouseUsed();
        _ui.Root.Panel("Backdrop", Color32.White).Stretch();
        var slider = _ui.Root.Slider("Volume", Color32.White, Color32.White, Color32.White).Anchor(UiAnchor.Center).Size(300, 40).Position(0, 100).Get<Slider>();
        AddButton(_ui.Root, "Close", 0f, -100f);
        slider.WholeNumbers = whole;
        slider.MinValue = min;
        slider.MaxValue = max;
        // Set after the limits, so that a start such as 5 already lies within the slider's range.
        slider.Value = start;
        var released = 0;
        slider.Released += () => released++;
        Frame();
        Frame();

        Move("down", false);
        Assert.Same(slider, Focus.Focused);
        Move("left", false);
        Assert.Equal(afterLeft, slider.Value, 3);
        // One tap is one complete change, so Released is raised once, as listeners that act at the
        // end of a drag expect.
        Assert.Equal(1, released);
        Move("down", false);
        Assert.Equal("Close", Focus.Focused?.GameObject.Name);
        Assert.Equal(afterLeft, slider.Value, 3);
    }

    [Fact]
    public void A_stick_held_over_moves_once_then_again_after_a_pause()
    {
        Screen();
        Tap(Key.DownArrow, PadButton.DPadDown, true);
        _ui.Runtime.Gamepad.MoveStick(0f, -1f);
        Frame();
        Assert.Equal("MiddleLeft", Focus.Focused?.GameObject.Name);
        // Eleven frames with the stick over, about 0.18 s, are still within the pause; the next
        // twenty bring it to about 0.52 s, enough for one repeat.
        for (var i = 0; i < 10; i++) Frame();
        Assert.Equal("MiddleLeft", Focus.Focused?.GameObject.Name);
        for (var i = 0; i < 20; i++) Frame();
        Assert.Equal("Bottom", Focus.Focused?.GameObject.Name);
        // A small tilt of 0.1 counts as let go, so the push upwards that follows moves at once and
        // does not wait for a repeat.
        _ui.Runtime.Gamepad.MoveStick(0.1f, 0f);
        Frame();
        _ui.Runtime.Gamepad.MoveStick(0f, 1f);
        Frame();
        // Both middle buttons are 150 to the side of Bottom; the tie goes to the left one, first
        // in reading order.
        Assert.Equal("MiddleLeft", Focus.Focused?.GameObject.Name);
    }

    [Fact]
    public void Down_from_a_row_whose_buttons_stand_a_little_apart_goes_to_the_next_row_not_back_and_forth_in_the_row()
    {
        MouseUsed();
        _ui.Root.Panel("Backdrop", Color32.White).Stretch();
        // The two are 12 apart in height but 60 high, so they overlap and read as one row. Right
        // is slightly lower, and a plain search for the next control below Left would stop there.
        AddButton(_ui.Root, "Left", -150f, 6f);
        AddButton(_ui.Root, "Right", 150f, -6f);
        AddButton(_ui.Root, "Below", 0f, -120f);
        Frame();
        Frame();

        Move("down", false);
        Assert.Equal("Left", Focus.Focused?.GameObject.Name);
        Move("down", false);
        Assert.Equal("Below", Focus.Focused?.GameObject.Name);
        // Up from below the gap goes to the nearer of the two, the lower one.
        Move("up", false);
        Assert.Equal("Right", Focus.Focused?.GameObject.Name);
        Move("down", false);
        Assert.Equal("Below", Focus.Focused?.GameObject.Name);
    }

    /// <summary>
    /// Presses and keeps the input down for about the given time, at 60 frames a second; 0.3 s is
    /// some 18 frames. It does not release, so the caller must end with LetGo.
    /// </summary>
    private void Hold(Key key, PadButton pad, bool gamepad, float seconds)
    {
        if (gamepad) _ui.Runtime.Gamepad.Press(pad);
        else _ui.Runtime.Keys.Press(key);
        for (var t = 0f; t < seconds; t += 1f / 60f) Frame();
    }

    /// <summary>
    /// Releases everything on both devices, so the caller need not know which was held, and runs a
    /// frame for it to be noticed.
    /// </summary>
    private void LetGo()
    {
        _ui.Runtime.Keys.ReleaseAll();
        _ui.Runtime.Gamepad.ReleaseAll();
        Frame();
    }

    [Theory]
    // Down goes TopLeft, MiddleLeft, Bottom, then round to TopLeft.
    [InlineData(false, 0.3f, "MiddleLeft")] // the press moves once, then nothing before the pause is over
    [InlineData(true, 0.3f, "MiddleLeft")]
    [InlineData(false, 0.55f, "Bottom")] // after the pause, a second move
    [InlineData(true, 0.55f, "Bottom")]
    [InlineData(false, 0.7f, "TopLeft")] // then one move at each steady step
    [InlineData(true, 0.7f, "TopLeft")]
    public void A_held_arrow_or_d_pad_moves_once_then_repeats_after_a_pause(bool gamepad, float held, string focused)
    {
        Screen();
        // This tap uses up the press that just shows the ring, so that the moves counted below all
        // come from the held input.
        Move("down", gamepad);
        Assert.Equal("TopLeft", Focus.Focused?.GameObject.Name);

        Hold(Key.DownArrow, PadButton.DPadDown, gamepad, held);
        Assert.Equal(focused, Focus.Focused?.GameObject.Name);
        LetGo();
        // A second without input shows that the repeat ended with the release.
        for (var i = 0; i < 60; i++) Frame();
        Assert.Equal(focused, Focus.Focused?.GameObject.Name);
        Assert.Empty(_clicked);
    }

    [Theory]
    // One column: sideways has nowhere to go.
    [InlineData(false, "right", "One")]
    [InlineData(true, "left", "One")]
    // Two columns: right reaches the neighbour column and stops there; left from the left column stays.
    [InlineData(false, "right", "Two")]
    [InlineData(true, "left", "Left")]
    public void A_sideways_way_held_in_a_menu_goes_at_most_to_the_neighbour_column_and_never_runs_through_the_list(bool gamepad, string way, string focused)
    {
        MouseUsed();
        _ui.Root.Panel("Backdrop", Color32.White).Stretch();
        var twoColumns = focused != "One";
        // Rows stand at 150, 70, -10 and -90. The second column has a button in the top row alone,
        // so a focus that went on in reading order would end up on one of the Below buttons.
        for (var i = 0; i < 4; i++) AddButton(_ui.Root, i == 0 ? (twoColumns ? "Left" : "One") : "Below" + i, twoColumns ? -150f : 0f, 150f - 80f * i);
        if (twoColumns) AddButton(_ui.Root, "Two", 150f, 150f);
        Frame();
        Frame();
        Move("down", gamepad);
        Assert.Equal(twoColumns ? "Left" : "One", Focus.Focused?.GameObject.Name);

        // 1.5 s is far past the pause and leaves time for many repeats, so a focus that could run
        // on would have done so.
        if (way == "right") Hold(Key.RightArrow, PadButton.DPadRight, gamepad, 1.5f);
        else Hold(Key.LeftArrow, PadButton.DPadLeft, gamepad, 1.5f);
        Assert.Equal(focused, Focus.Focused?.GameObject.Name);
        LetGo();
        Assert.Empty(_clicked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_way_held_to_walk_before_a_screen_opens_does_not_run_through_its_buttons(bool gamepad)
    {
        // The press starts with no screen open and is still down when the buttons appear; it
        // belongs to walking and must not become a move.
        Hold(Key.DownArrow, PadButton.DPadDown, gamepad, 0.2f);
        var buttons = Screen();
        for (var i = 0; i < 60; i++) Frame();
        var first = Focus.Focused;
        Assert.Contains(first, buttons.Values);
        LetGo();
        // Letting go must not count as a move either.
        Assert.Same(first, Focus.Focused);
    }

    [Theory]
    // The opener stays drawn under the panel's veil, or its page is hidden while the panel shows (as the menu does).
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Closing_a_panel_gives_the_focus_back_to_the_control_that_opened_it(bool pageHidden, bool gamepad)
    {
        MouseUsed();
        var page = _ui.Root.Child("Page").Stretch();
        page.Panel("Backdrop", new Color32(0, 0, 0, 100)).Stretch();
        // Stands before the opener in reading order, so a focus that simply started afresh after
        // the panel closed would land here and fail the test.
        AddButton(page, "First", 0f, 100f);
        var opener = AddButton(page, "Opener", 0f, 0f);
        // Added after the page, so it is drawn on top and its veil covers the page's buttons while
        // it is active.
        var panel = _ui.Root.Child("Panel").Stretch();
        panel.Panel("Veil", new Color32(0, 0, 0, 100)).Stretch();
        var close = AddButton(panel, "Close", 0f, -200f);
        panel.Active(false);
        opener.Clicked += () =>
        {
            panel.Active(true);
            if (pageHidden) page.Active(false);
        };
        close.Clicked += () =>
        {
            panel.Active(false);
            // Brings the page back when the opener hid it; when the page stayed visible this
            // changes nothing.
            page.Active(true);
        };
        Frame();
        Frame();

        Move("down", gamepad);
        Move("down", gamepad);
        Assert.Same(opener, Focus.Focused);
        Tap(Key.Enter, PadButton.A, gamepad);
        // The panel appeared during the tap; one more frame lets the focus see it as drawn and
        // move to its button.
        Frame();
        Assert.Same(close, Focus.Focused);
        Tap(Key.Enter, PadButton.A, gamepad);
        Frame();
        Assert.Same(opener, Focus.Focused);
        Assert.Equal(new[] { "Opener", "Close" }, _clicked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_focus_goes_on_through_a_scrolled_list_and_its_item_is_scrolled_into_view(bool gamepad)
    {
        MouseUsed();
        _ui.Root.Panel("Backdrop", Color32.White).Stretch();
        // Eight slots of 100 in a view of 300: three fit at a time, so reaching the later ones
        // needs scrolling.
        var list = _ui.Root.ScrollList("Slots", LayoutDirection.Vertical, spacing: 0).Anchor(UiAnchor.Center).Size(300, 300);
        var slots = new List<Button>();
        for (var i = 0; i < 8; i++)
        {
            // A local of the loop body, so each click handler keeps its own slot's name.
            var name = "Slot" + i;
            var slot = list.ScrollContent.Button(name, name, Color32.White).Size(0, 100).Get<Button>();
            slot.Clicked += () => _clicked.Add(name);
            slots.Add(slot);
        }
        Frame();
        Frame();
        var view = _ui.WindowRect(list);

        Move("down", gamepad);
        Assert.Same(slots[0], Focus.Focused);
        for (var i = 1; i < 8; i++)
        {
            Move("down", gamepad);
            Assert.Same(slots[i], Focus.Focused);
            // The control's rectangle is measured from the bottom of the screen; flipping it by
            // the screen height gives the same top-down coordinates as the list's view.
            var at = slots[i].RectTransform.ScreenRect.FlipY(_ui.Ui.Screen.Height);
            // Half a pixel of slack on both edges allows for rounding in the scroll position.
            Assert.True(at.Y >= view.Y - 0.5f && at.YMax <= view.YMax + 0.5f, $"Slot{i} at {at} is not in the list's view {view}");
        }
        // Past the last item the focus goes round to the first, which scrolls back into view.
        Move("down", gamepad);
        Assert.Same(slots[0], Focus.Focused);
        // An offset of zero is the very top of the list, so the first slot is fully back in view.
        Assert.Equal(0f, list.Get<ScrollList>().Offset.Y, 3);
        Tap(Key.Enter, PadButton.A, gamepad);
        Assert.Equal(new[] { "Slot0" }, _clicked);
    }
}
