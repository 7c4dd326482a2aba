/*
 * Checks the draw commands that a tree of interface elements turns into: their order, clips,
 * cropped fills, and the layers of world canvases, window canvases and immediate drawing. Apart
 * from the radial polygon test, which calls UiRadialFill directly, a test builds elements, calls
 * Refresh and then reads the draw list. A change to an element shows up in the list after the next
 * Refresh, so tests that alter the tree refresh again before they compare. xUnit creates the class
 * anew for each test case, so no elements carry over from one to the next.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class DrawListTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Reduces each command to one string so that a whole frame compares as an array: an image
    /// gives its colour, a text its words, and clips or other kinds their kind's name. Tests
    /// therefore give panels different colours to tell them apart.
    /// </summary>
    private string[] Drawn() => _ui.Ui.DrawList.Commands.ToArray()
        .Select(c => c.Kind switch
        {
            UiDrawKind.Image => c.Color.ToString(),
            UiDrawKind.Text => c.Text!,
            _ => c.Kind.ToString(),
        }).ToArray();

    [Fact]
    public void Styling_a_label_with_With_changes_the_label_itself_instead_of_adding_a_second_empty_one()
    {
        var caption = _ui.Root.Label("Caption", "hello", 20).With<Label>(l => l.Bold = true);
        _ui.Refresh();

        // Counts the components on the object itself, because a second empty label might draw
        // nothing and leave the drawn text unchanged.
        var labels = new List<Label>();
        caption.GameObject.GetComponents(labels);
        Assert.Single(labels);
        Assert.True(caption.Get<Label>().Bold);
        Assert.Equal(new[] { "hello" }, Drawn());
    }

    [Fact]
    public void Widgets_draw_parent_first_then_children_in_sibling_order_and_an_inactive_object_hides_its_subtree()
    {
        var panel = _ui.Root.Panel("Panel", Color32.FromHex("#111111"));
        var first = panel.Panel("First", Color32.FromHex("#222222"));
        first.Label("Caption", "hello", 20);
        var second = panel.Panel("Second", Color32.FromHex("#333333"));
        _ui.Refresh();
        Assert.Equal(new[] { "#111111", "#222222", "hello", "#333333" }, Drawn());

        // The new order puts Second ahead of First, and hiding First must also take away its child
        // label, so "hello" goes although the label itself was not switched off.
        second.Transform.SetAsFirstSibling();
        first.GameObject.SetActive(false);
        _ui.Refresh();
        Assert.Equal(new[] { "#111111", "#333333" }, Drawn());

        panel.GameObject.SetActive(false);
        _ui.Refresh();
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_scroll_list_clips_its_items_and_restores_the_enclosing_clip()
    {
        var outer = _ui.Root.Child("Outer").Size(400, 400);
        outer.Add<RectMask>();
        // Made taller than the mask on purpose: 600 against 400, so the list's clip has to be cut.
        var list = outer.ScrollList("List", LayoutDirection.Vertical).Anchor(UiAnchor.Center).Size(300, 600);
        list.ScrollContent.Panel("Item", Color32.FromHex("#444444")).Size(0, 50);
        outer.Panel("After", Color32.FromHex("#555555"));
        _ui.Refresh();

        var commands = _ui.Ui.DrawList.Commands.ToArray();
        Assert.Equal(new[] { "ClipPush", "ClipPush", "#444444", "ClipPop", "#555555", "ClipPop" }, Drawn());
        // The inner clip is the list cut down to the outer mask; popping it brings the outer one back.
        Assert.Equal(new UiRect(440, 160, 400, 400), commands[0].Rect);
        // In the 1280 by 720 window the centred list would span y 60 to 660; the outer mask spans
        // 160 to 560, which leaves 400 of its 600 height. Its width of 300 fits inside and stays.
        Assert.Equal(new UiRect(490, 160, 300, 400), commands[1].Rect);
        // A pop carries the clip that holds after it: command 3 ends the list's clip and names the
        // outer rectangle, while command 5 ends the outer one and has none left.
        Assert.True(commands[3].HasClip);
        Assert.Equal(commands[0].Rect, commands[3].Rect);
        Assert.False(commands[5].HasClip);
    }

    // Only a plain opaque rectangle over the whole window, outside any clip, hides what is drawn under the interface.
    [Theory]
    [InlineData("opaque", true)]
    [InlineData("translucent", false)]
    [InlineData("rounded", false)]
    [InlineData("inset", false)]
    [InlineData("clipped", false)]
    [InlineData("none", false)]
    public void The_list_says_when_a_backdrop_covers_the_whole_window(string backdrop, bool covers)
    {
        // Alpha 250 of 255 looks almost solid but must still count as see-through.
        var colour = backdrop == "translucent" ? Color32.FromHex("#F6EEDF").WithAlpha(250) : Color32.FromHex("#F6EEDF");
        var parent = _ui.Root;
        if (backdrop == "clipped")
        {
            // This mask is as large as the window and cuts nothing off, yet being inside a clip is
            // enough to make the answer false.
            parent = _ui.Root.Child("Mask").Stretch();
            parent.Add<RectMask>();
        }
        if (backdrop != "none")
        {
            var panel = parent.Panel("Backdrop", colour, backdrop == "rounded" ? 12f : 0f);
            if (backdrop == "inset") panel.Stretch(10, 10, 10, 10);
            else panel.Stretch();
        }
        // The title is drawn after the backdrop, so a covering backdrop need not be the last
        // command, and the "none" case still has something in its list.
        _ui.Root.Label("Title", "Loading...", 20);
        _ui.Refresh();

        Assert.Equal(covers, _ui.Ui.DrawList.CoversScreen());
    }

    /// <summary>
    /// Expected results for a 200 by 100 image filled to a quarter. From the right, 200 * 0.25 = 50
    /// wide starts at 200 - 50 = 150, and the texture part starts at 0.75; from the bottom, 25 high
    /// starts at y 75, as y runs downwards. A radial fill keeps the full rectangle.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, UiRect, UiRect> Fills => new()
    {
        { FillMethod.Horizontal, FillOrigin.Left, new UiRect(0, 0, 50, 100), new UiRect(0, 0, 0.25f, 1) },
        { FillMethod.Horizontal, FillOrigin.Right, new UiRect(150, 0, 50, 100), new UiRect(0.75f, 0, 0.25f, 1) },
        { FillMethod.Vertical, FillOrigin.Bottom, new UiRect(0, 75, 200, 25), new UiRect(0, 0.75f, 1, 0.25f) },
        { FillMethod.Vertical, FillOrigin.Top, new UiRect(0, 0, 200, 25), new UiRect(0, 0, 1, 0.25f) },
        { FillMethod.Radial360, FillOrigin.Top, new UiRect(0, 0, 200, 100), new UiRect(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_image_is_cropped_for_the_renderer(FillMethod method, FillOrigin origin, UiRect rect, UiRect uv)
    {
        var image = _ui.Root.Panel("Bar", Color32.White).Anchor(UiAnchor.TopLeft).Size(200, 100).Get<Image>();
        image.Fill = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        _ui.Refresh();

        var command = _ui.Ui.DrawList[0];
        Assert.Equal(rect, command.Rect);
        Assert.Equal(uv, command.Uv);
        // A straight fill is finished once the rectangle and texture part are cropped, so the
        // command says None; a radial one still has to be cut by whoever draws it.
        Assert.Equal(method == FillMethod.Radial360 ? FillMethod.Radial360 : FillMethod.None, command.Fill);

        // An empty fill must leave no command at all, not one of zero size.
        image.FillAmount = 0f;
        _ui.Refresh();
        Assert.Equal(0, _ui.Ui.DrawList.Count);
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_top_clockwise_follows_the_edge_round_the_corner()
    {
        Span<Vector2> points = stackalloc Vector2[UiRadialFill.MaxPoints];
        var count = UiRadialFill.GetPolygon(new UiRect(0, 0, 100, 100), 0.25f, FillOrigin.Top, true, points);

        // The centre, then the edge: a quarter turn from the top middle ends at the right middle,
        // and the corner between them needs its own point, or the shape would be cut off
        // diagonally.
        var expected = new[] { new Vector2(50, 50), new Vector2(50, 0), new Vector2(100, 0), new Vector2(100, 50) };
        Assert.Equal(expected.Length, count);
        for (var i = 0; i < count; i++) Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-3f, $"point {i}: {points[i]}");
        // A full turn from the left makes seven points: the centre, the start, four corners and
        // the end back at the start.
        Assert.Equal(7, UiRadialFill.GetPolygon(new UiRect(0, 0, 100, 100), 1f, FillOrigin.Left, false, points));
        Assert.Equal(0, UiRadialFill.GetPolygon(new UiRect(0, 0, 100, 100), 0f, FillOrigin.Left, false, points));
    }

    [Fact]
    public void The_immediate_pass_draws_over_the_canvases_in_window_pixels_and_only_during_the_pass()
    {
        _ui.Root.Panel("Hud", Color32.FromHex("#111111"));
        var texture = new UiTexture(4, 2);
        var backdrop = new Backdrop(texture);
        _ui.Ui.Immediate.Register(backdrop);
        _ui.Refresh();

        var commands = _ui.Ui.DrawList.Commands.ToArray();
        Assert.Equal(new[] { "#111111", "#FFFFFF", "AD" }, Drawn());
        Assert.Same(texture, commands[1].Texture);
        Assert.Equal(new UiRect(10, 20, 300, 50), commands[1].Rect);
        // The label's box runs from x 290 to 330, so its middle is 310; the text is 22 wide and
        // starts at 310 - 11 = 299. Top alignment keeps y at 35.
        Assert.Equal(new UiRect(299, 35, 22, 20), commands[2].Rect);
        // Refresh has returned, so the pass is over and drawing must throw.
        Assert.Throws<InvalidOperationException>(() => _ui.Ui.Immediate.DrawRect(new UiRect(0, 0, 1, 1), Color32.White));

        _ui.Ui.Immediate.Unregister(backdrop);
        _ui.Refresh();
        Assert.Equal(new[] { "#111111" }, Drawn());
    }

    [Fact]
    public void A_world_canvas_follows_its_point_on_screen_draws_under_the_hud_and_hides_behind_the_camera()
    {
        var cameraObject = new GameObject("Camera");
        cameraObject.AddComponent<Camera>().FieldOfView = 90f;
        _ui.Root.Panel("Hud", Color32.FromHex("#111111")).Size(10, 10);
        var facility = new GameObject("Room");
        facility.Transform.Position = new Vector3(0, 0, 10);
        var badge = UiElement.WorldCanvas("Badge", facility.Transform, new Vector2(100, 40), new Vector3(0, 0, 0));
        badge.Panel("Back", Color32.FromHex("#222222")).Stretch();
        _ui.Refresh();

        // The badge was created after the HUD panel but comes first, so world canvases go below
        // window canvases whatever their order of creation.
        Assert.Equal(new[] { "#222222", "#111111" }, Drawn());
        Assert.Equal(new UiRect(590, 340, 100, 40), _ui.Ui.DrawList[0].Rect);

        // 10 m ahead at a 90 degree field of view, the right screen edge is 10 * 16/9 m to the side.
        facility.Transform.Position = new Vector3(10f * 16f / 9f * 0.5f, 5f, 10);
        _ui.Refresh();
        // Half way to the right edge is 640 + 320 = 960, and 5 of the 10 m above the middle is 360
        // - 180 = 180. Taking off half the badge's size gives 910 and 160.
        Assert.Equal(new UiRect(910, 160, 100, 40), _ui.Ui.DrawList[0].Rect);

        facility.Transform.Position = new Vector3(0, 0, -5);
        _ui.Refresh();
        Assert.Equal(new[] { "#111111" }, Drawn());
        Assert.False(badge.Get<Canvas>().IsVisible);
    }

    /// <summary>
    /// Draws one picture and one centred label whenever the immediate pass calls it, which happens
    /// between Register and Unregister.
    /// </summary>
    private sealed class Backdrop : IImmediateGui
    {
        private readonly UiTexture _texture;

        public Backdrop(UiTexture texture) => _texture = texture;

        public void OnImmediateGui(UiImmediate gui)
        {
            gui.DrawTexture(new UiRect(10, 20, 300, 50), _texture);
            gui.DrawLabel(new UiRect(290, 35, 40, 20), "AD", 20, Color32.Black, true, TextAlignment.Top);
        }
    }
}
