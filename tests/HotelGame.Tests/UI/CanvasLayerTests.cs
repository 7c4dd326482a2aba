using System.Numerics;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>
/// World canvases (badges, fill bars, health bars) lie under every screen canvas (the bars, modal screens, the
/// stick), whatever order they were enabled in, and the pointer finds the screen widget over them.
/// </summary>
public sealed class CanvasLayerTests : IDisposable
{
    private readonly UiHarness _ui = new();
    private readonly GameObject _camera;

    public CanvasLayerTests()
    {
        _camera = new GameObject("Camera");
        _camera.AddComponent<Camera>().FieldOfView = 90f;
        // The harness's own screen canvas stays out of the way.
        _ui.Root.GameObject.SetActive(false);
    }

    public void Dispose() => _ui.Dispose();

    // Each canvas: "w" + distance from the camera for a world canvas, "s" + sort order for a screen canvas. All of
    // them cover the middle of the window with one panel named after the canvas.
    public static TheoryData<string[], string[]> Orders() => new()
    {
        // World canvases enabled after the screens still go under them, farthest first.
        { new[] { "s0", "w10", "w20" }, new[] { "w20", "w10", "s0" } },
        { new[] { "s10", "s0", "w10" }, new[] { "w10", "s0", "s10" } },
        // A screen canvas sorted below zero is still a screen canvas, over every world one.
        { new[] { "w10", "s-5", "w30", "s5" }, new[] { "w30", "w10", "s-5", "s5" } },
        { new[] { "w5", "w15", "s0", "w10" }, new[] { "w15", "w10", "w5", "s0" } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void World_canvases_draw_under_every_screen_canvas_whatever_the_order_they_were_enabled_in(string[] enabled, string[] drawn)
    {
        foreach (var name in enabled) Canvas(name);
        _ui.Refresh();

        Assert.Equal(drawn, Drawn());
    }

    [Fact]
    public void A_world_canvas_enabled_again_over_an_open_modal_stays_under_it()
    {
        var badge = Canvas("w10");
        Canvas("s0");
        _ui.Refresh();
        badge.GameObject.SetActive(false);
        _ui.Refresh();
        badge.GameObject.SetActive(true);
        _ui.Refresh();

        Assert.Equal(new[] { "w10", "s0" }, Drawn());
    }

    [Fact]
    public void A_tap_on_a_modal_button_over_a_badge_reaches_the_button_and_never_the_badge()
    {
        var badge = Canvas("w10");
        var badgeButton = badge.Button("BadgeButton", null, Color32.White).Stretch().Get<Button>();
        var modal = Canvas("s0");
        var modalButton = modal.Button("ModalButton", null, Color32.White).Anchor(UiAnchor.Center).Size(100, 100).Get<Button>();
        var badgeTaps = 0;
        var modalTaps = 0;
        badgeButton.Clicked += () => badgeTaps++;
        modalButton.Clicked += () => modalTaps++;
        _ui.Refresh();

        _ui.Tap(0, 640, 360);
        Assert.Equal((0, 1), (badgeTaps, modalTaps));

        // With the modal gone the badge does not take the pointer either: world canvases never do.
        modal.GameObject.SetActive(false);
        _ui.Refresh();
        _ui.Tap(0, 640, 360);
        Assert.Equal((0, 1), (badgeTaps, modalTaps));
    }

    private UiElement Canvas(string name)
    {
        UiElement canvas;
        var value = int.Parse(name[1..]);
        if (name[0] == 'w')
        {
            var facility = new GameObject("Facility " + name);
            facility.Transform.Position = new Vector3(0f, 0f, value);
            canvas = UiElement.WorldCanvas(name, facility.Transform, new Vector2(300, 200), Vector3.Zero);
        }
        else canvas = UiElement.ScreenCanvas(name, sortOrder: value);
        canvas.Label("Panel", name, 20).Anchor(UiAnchor.Center).Size(200, 100);
        return canvas;
    }

    private string[] Drawn()
    {
        var texts = new List<string>();
        foreach (var c in _ui.Ui.DrawList.Commands)
            if (c.Kind == UiDrawKind.Text) texts.Add(c.Text!);
        return texts.ToArray();
    }
}
