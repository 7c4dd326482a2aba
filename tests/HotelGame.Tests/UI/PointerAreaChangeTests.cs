using System.Numerics;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>
/// The pointer and the keys read the canvases' pointer areas as the last layout left them: an area added, removed or
/// moved on any canvas is under the pointer after the frame that laid it out, and decides whether a screen covers
/// the game (the keys then move the focus) on the frame after, drawn or not.
/// </summary>
public sealed class PointerAreaChangeTests : IDisposable
{
    private const string Centre = "centre";
    private const string ButtonSpot = "button";
    private const string CornerSpot = "corner";

    private static readonly Dictionary<string, (Action<Fixture>? Before, Action<Fixture> Change, string Probe, string? Hit, bool Covered)> Cases = new()
    {
        ["a cover shown"] = (null, f => f.Cover.GameObject.SetActive(true), Centre, "Cover", true),
        ["a cover hidden"] = (f => f.Cover.GameObject.SetActive(true), f => f.Cover.GameObject.SetActive(false), Centre, null, false),
        ["a cover destroyed"] = (f => f.Cover.GameObject.SetActive(true), f => GameObject.Destroy(f.Cover.GameObject), ButtonSpot, "Go", false),
        ["a cover no longer catching the pointer"] = (f => f.Cover.GameObject.SetActive(true), f => f.Cover.Get<Image>().RaycastTarget = false, Centre, null, false),
        ["a cover shrunk off a window edge"] = (f => f.Cover.GameObject.SetActive(true), f => f.Cover.Stretch(0f, 0f, 0f, 400f), ButtonSpot, "Go", false),
        ["the button moved"] = (null, f => f.Button.Anchor(UiAnchor.Center).Position(0f, 0f), Centre, "Go", false),
        ["the button hidden"] = (null, f => f.Button.GameObject.SetActive(false), ButtonSpot, null, false),
        ["a panel on the upper canvas stretched over the window"] = (null, f => f.Corner.Stretch(), Centre, "Corner", true),
        ["the upper canvas disabled"] = (null, f => f.Upper.GameObject.SetActive(false), CornerSpot, null, false),
        ["a covering canvas enabled"] = (null, f => f.Veil.GameObject.SetActive(true), ButtonSpot, "VeilBack", true),
    };

    private readonly Fixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    public static TheoryData<string, bool> Changes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var change in Cases.Keys)
        {
            data.Add(change, true);
            data.Add(change, false);
        }
        return data;
    }

    // drawn: a window reads the draw list after every frame; a headless run never does.
    [Theory]
    [MemberData(nameof(Changes))]
    public void An_area_changed_on_any_canvas_is_seen_by_the_pointer_and_by_the_keys_the_next_frame(string change, bool drawn)
    {
        var (before, apply, spot, hit, covered) = Cases[change];
        var probe = _fixture.Spot(spot);
        before?.Invoke(_fixture);
        for (var i = 0; i < 3; i++) _fixture.Step(drawn);
        var seenBefore = (_fixture.NameAt(probe), _fixture.Ui.Focus.IsActive);
        Assert.NotEqual((hit, covered), seenBefore);

        apply(_fixture);
        _fixture.Step(drawn);
        Assert.Equal(hit, _fixture.NameAt(probe));
        _fixture.Step(drawn);
        Assert.Equal((hit, covered), (_fixture.NameAt(probe), _fixture.Ui.Focus.IsActive));
        Assert.Equal(hit == null ? null : _fixture.Ui.Pointers.HitTest(probe.X, probe.Y), _fixture.TopOfJoinedAreas(probe));
    }

    /// <summary>
    /// A lower canvas with a button at the bottom right and a hidden full-window cover; an upper canvas with a small
    /// panel in the top-left corner; a third canvas, disabled, covering the window.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        private readonly UiHarness _ui = new();

        public Fixture()
        {
            Button = _ui.Root.Button("Go", "Go", Color32.FromHex("#33AA33")).Anchor(UiAnchor.BottomRight).Size(200f, 80f).Position(-180f, 120f);
            Cover = _ui.Root.Panel("Cover", new Color32(0, 0, 0, 120)).Stretch();
            Cover.GameObject.SetActive(false);
            Upper = UiElement.ScreenCanvas("Upper", sortOrder: 5);
            Corner = Upper.Panel("Corner", Color32.FromHex("#AA3333")).Anchor(UiAnchor.TopLeft).Size(100f, 60f).Position(60f, -40f);
            Veil = UiElement.ScreenCanvas("Veil", sortOrder: 9);
            Veil.Panel("VeilBack", new Color32(0, 0, 0, 160)).Stretch();
            Veil.GameObject.SetActive(false);
            _ui.Refresh();
        }

        public UiElement Button { get; }

        public UiElement Cover { get; }

        public UiElement Upper { get; }

        public UiElement Corner { get; }

        public UiElement Veil { get; }

        public UiSystem Ui => _ui.Ui;

        public void Step(bool draw) => _ui.Step(draw);

        /// <summary>The window's centre, or the middle of the button or of the corner panel where they were first laid out.</summary>
        public Vector2 Spot(string name)
        {
            var rect = name switch
            {
                ButtonSpot => _ui.WindowRect(Button),
                CornerSpot => _ui.WindowRect(Corner),
                _ => new UiRect(0f, 0f, Ui.Screen.Width, Ui.Screen.Height),
            };
            return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        }

        public string? NameAt(Vector2 point) => Ui.Pointers.HitTest(point.X, point.Y)?.Name;

        // The same question asked of every area joined bottom first: the walk from the top must agree with it.
        public GameObject? TopOfJoinedAreas(Vector2 point)
        {
            var hits = Ui.Hits;
            for (var i = hits.Count - 1; i >= 0; i--)
                if (hits[i].Graphic.IsActiveAndEnabled && hits[i].Graphic.RaycastTarget && hits[i].Contains(point)) return hits[i].Graphic.GameObject;
            return null;
        }

        public void Dispose() => _ui.Dispose();
    }
}
