using System.Numerics;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>
/// The interface is laid out only after something changed, yet every change shows in the next frame's draw list,
/// pointer areas and layout exactly as if every canvas were laid out every frame: each case runs the same change on
/// two copies of a small interface, one stepped as the game steps it, one laid out in full every frame.
/// </summary>
public sealed class LayoutOnChangeTests : IDisposable
{
    private readonly Fixture _lazy;
    private readonly Fixture _full;

    public LayoutOnChangeTests()
    {
        _full = new Fixture();
        _lazy = new Fixture();
    }

    public void Dispose()
    {
        _lazy.Dispose();
        _full.Dispose();
    }

    public static TheoryData<string, bool> Changes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var change in Fixture.Changes.Keys)
        {
            data.Add(change, true);
            data.Add(change, false);
        }
        return data;
    }

    // drawnEveryFrame: a window reads the draw list after every frame; a headless run never does, so only layout and
    // pointer areas are kept and the drawing is made when the list is read.
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_shows_in_the_next_frame_as_a_full_layout_would_show_it(string change, bool drawnEveryFrame)
    {
        for (var i = 0; i < 3; i++) StepBoth(drawnEveryFrame);
        var before = _lazy.Seen(withDrawing: true);

        _full.Apply(change);
        _lazy.Apply(change);
        StepBoth(drawnEveryFrame);

        var after = _lazy.Seen(withDrawing: true);
        Assert.NotEqual(before, after);
        Assert.Equal(_full.Seen(withDrawing: true), after);
        for (var i = 0; i < 3; i++)
        {
            StepBoth(drawnEveryFrame);
            Assert.Equal(_full.Seen(drawnEveryFrame), _lazy.Seen(drawnEveryFrame));
        }
        Assert.Equal(_full.Seen(withDrawing: true), _lazy.Seen(withDrawing: true));
    }

    [Fact]
    public void Frames_in_which_nothing_changed_lay_out_no_canvas()
    {
        for (var i = 0; i < 3; i++) _lazy.Step(draw: true);
        var layouts = _lazy.Ui.CanvasLayouts;

        for (var i = 0; i < 5; i++) _lazy.Step(draw: true);
        Assert.Equal(layouts, _lazy.Ui.CanvasLayouts);

        _lazy.Apply("a text set");
        _lazy.Step(draw: true);
        Assert.Equal(layouts + 1, _lazy.Ui.CanvasLayouts);
    }

    private void StepBoth(bool drawnEveryFrame)
    {
        _full.Ui.MarkAllChanged();
        _full.Step(draw: true);
        _lazy.Step(drawnEveryFrame);
    }

    /// <summary>A screen canvas with a panel, a label, a button and a scroll list, and a badge over a point in the world.</summary>
    private sealed class Fixture : IDisposable
    {
        public static readonly Dictionary<string, Action<Fixture>> Changes = new()
        {
            ["a text set"] = f => f.Caption.Text = "Changed",
            ["a colour set"] = f => f.Panel.Get<Image>().Color = Color32.FromHex("#AA2222"),
            ["a button disabled"] = f => f.Button.Get<Button>().Interactable = false,
            ["a button no longer catching the pointer"] = f => f.Button.Get<Image>().RaycastTarget = false,
            ["an object hidden"] = f => f.Panel.GameObject.SetActive(false),
            ["an object shown"] = f => f.Hidden.GameObject.SetActive(true),
            ["an object moved"] = f => f.Panel.Rect.AnchoredPosition += new Vector2(30f, -12f),
            ["an object scaled"] = f => f.Panel.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f),
            ["an object resized"] = f => f.Panel.Rect.SizeDelta = new Vector2(260f, 90f),
            ["a group faded"] = f => f.Panel.Add<UiGroup>().Alpha = 0.5f,
            ["a bar filled"] = f => f.Bar.Transform.GetChild(0).GameObject.GetComponent<Image>()!.FillAmount = 0.75f,
            ["an item added to a list"] = f => f.List.ScrollContent.Panel("Item4", Color32.FromHex("#4444AA")).Size(0f, 80f),
            ["an item destroyed"] = f => GameObject.Destroy(f.List.ScrollContent.Transform.GetChild(0).GameObject),
            // A spacer has no graphic: nothing on it is switched off with it, yet the items below it move.
            ["a spacer hidden"] = f => f.Spacer.GameObject.SetActive(false),
            ["a spacer destroyed"] = f => GameObject.Destroy(f.Spacer.GameObject),
            ["items reordered"] = f => f.List.ScrollContent.Transform.GetChild(2).SetAsFirstSibling(),
            ["a list scrolled to past its end"] = f => f.List.Get<ScrollList>().Offset = new Vector2(0f, 500f),
            ["the window resized"] = f => f.Ui.Screen.SetSize(800, 900),
            ["the camera moved"] = f => f.Camera.Transform.Position += new Vector3(0.5f, 0f, 0f),
            ["what the badge stands on moved"] = f => f.Anchor.Transform.Position += new Vector3(0f, 0.4f, 0f),
        };

        private readonly UiHarness _ui = new();

        public Fixture()
        {
            Camera = new GameObject("Camera");
            Camera.AddComponent<Camera>();
            Anchor = new GameObject("Anchor");
            Anchor.Transform.Position = new Vector3(0f, 0f, 10f);
            var badge = UiElement.WorldCanvas("Badge", Anchor.Transform, new Vector2(120f, 40f), Vector3.Zero);
            badge.Panel("Back", Color32.FromHex("#FFFFFF")).Stretch();
            badge.Label("Count", "3", 20).Stretch();

            var root = _ui.Root;
            Panel = root.Panel("Panel", Color32.FromHex("#222222")).Anchor(UiAnchor.TopLeft).Size(200f, 80f).Position(120f, -60f);
            Caption = Panel.Label("Caption", "Hello", 24).Stretch().Get<Label>();
            Hidden = root.Panel("Hidden", Color32.FromHex("#555555")).Anchor(UiAnchor.Center).Size(60f, 60f);
            Hidden.GameObject.SetActive(false);
            Button = root.Button("Button", "Go", Color32.FromHex("#33AA33")).Anchor(UiAnchor.BottomRight).Size(160f, 64f).Position(-100f, 50f);
            Bar = root.FillBar("Bar", Color32.FromHex("#EEAA00"), Color32.FromHex("#333333")).Anchor(UiAnchor.Top).Size(300f, 20f).Position(0f, -30f);
            List = root.ScrollList("List", LayoutDirection.Vertical).Anchor(UiAnchor.Left).Size(220f, 200f).Position(140f, 0f);
            List.ScrollContent.Panel("Item1", Color32.FromHex("#666630")).Size(0f, 80f);
            Spacer = List.ScrollContent.Child("Spacer").Size(0f, 40f);
            List.ScrollContent.Panel("Item2", Color32.FromHex("#666660")).Size(0f, 80f);
            List.ScrollContent.Panel("Item3", Color32.FromHex("#666690")).Size(0f, 80f);
        }

        public GameObject Camera { get; }

        public GameObject Anchor { get; }

        public UiElement Panel { get; }

        public Label Caption { get; }

        public UiElement Hidden { get; }

        public UiElement Button { get; }

        public UiElement Bar { get; }

        public UiElement List { get; }

        public UiElement Spacer { get; }

        public UiSystem Ui => _ui.Ui;

        public void Apply(string change)
        {
            _ui.Runtime.MakeCurrent();
            Changes[change](this);
        }

        public void Step(bool draw) => _ui.Step(draw);

        /// <summary>Where the pointer is caught, where a few pieces were laid out and, with drawing, every draw command.</summary>
        public List<string> Seen(bool withDrawing)
        {
            var seen = new List<string>();
            foreach (var hit in Ui.Hits) seen.Add($"hit {hit.Graphic.GameObject.Name} {hit.Rect} {hit.HasClip} {hit.Clip}");
            foreach (var piece in new[] { Panel, Button, List.ScrollContent }) seen.Add($"rect {piece.GameObject.Name} {piece.Rect.ScreenRect}");
            if (!withDrawing) return seen;
            foreach (var c in Ui.DrawList.Commands) seen.Add($"draw {c.Kind} {c.Rect} {c.Color} {c.Text} {c.FillAmount} {c.Uv}");
            return seen;
        }

        public void Dispose() => _ui.Dispose();
    }
}
