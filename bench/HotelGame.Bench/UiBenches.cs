/*
 * Times the UI in two ways: building, laying out and destroying a whole screen, and stepping
 * frames of a screen that stays up while its progress bar and pointers change. BuildScreen makes
 * the same HUD for both and hands back the bar's image, which the steady benchmark animates.
 * Counters for clicks and drags are printed at the end beside the number of draw commands, so a
 * reader can see whether the simulated input reached its handlers.
 */
using Platform;
using Platform.UI;

namespace HotelGame.Bench;

public static class UiBenches
{
    private const string CashIcon = "<sprite=\"CashIcon\" index=0>";

    public static void Run(BenchRunner runner)
    {
        using var runtime = new Runtime().MakeCurrent();
        runner.RunEach("ui: build and lay out a screen of 50 widgets", () =>
        {
            var screen = BuildScreen(out _);
            runtime.Ui.Refresh();
            // Each call removes its own screen, or later calls would be laying out all the earlier
            // ones as well.
            GameObject.Destroy(screen.GameObject);
        }, 300, 30);

        var steady = BuildScreen(out var bar);
        var clicks = 0;
        steady.GameObject.GetComponentInChildren<Button>()!.Clicked += () => clicks++;
        var stick = new GameObject("Stick").AddComponent<Stick>();
        runtime.Ui.Pointers.Fallback = stick.GameObject;
        // One untimed frame takes the first layout of the new screen out of the measurement.
        runtime.Frames.Step(1f / 60f);
        var frame = 0;
        runner.Run("ui: steady frame, 50 widgets (layout, draw list, pointer)", () =>
        {
            frame++;
            // The fill changes every frame, so no two frames in a row are identical: it climbs by
            // 0.01 to 0.99 and falls back to 0 at every hundredth frame.
            bar.FillAmount = (frame % 100) / 100f;
            var pointers = runtime.Ui.Pointers;
            // Four frames make one round: pointer 0 goes down, moves and comes up on separate
            // frames, then pointer 1 taps within a single frame. The counter is raised first, so
            // the very first call is a move and the first press of pointer 0 comes on the fourth.
            switch (frame % 4)
            {
                case 0: pointers.PointerDown(0, 200, 600); break;
                case 1: pointers.PointerMove(0, 260, 560); break;
                case 2: pointers.PointerUp(0, 260, 560); break;
                default: pointers.PointerDown(1, 1180, 670); pointers.PointerUp(1, 1180, 670); break;
            }
            runtime.Frames.Step(1f / 60f);
        }, 500);
        Console.WriteLine($"  ({runtime.Ui.DrawList.Count} draw commands per frame, {clicks} clicks, {stick.Drags} joystick drags)");
    }

    /// <summary>
    /// Builds a top bar, two buttons and a scrolling grid of 12 slots under a new canvas; the
    /// caller owns the canvas and destroys it if needed.
    /// </summary>
    private static UiElement BuildScreen(out Image progress)
    {
        var canvas = UiElement.ScreenCanvas("Hud");
        var cream = Color32.FromHex("#F6EEDF");
        var teal = Color32.FromHex("#3FA7A0");
        var top = canvas.Panel("TopBar", cream, 16).Anchor(UiAnchor.StretchTop).Size(-40, 96).Position(0, -12);
        top.Image("CashIcon", "CashIcon").Anchor(UiAnchor.Left).Size(48, 48).Position(20, 0);
        top.Label("Cash", CashIcon + " 12.3k", 34, TextAlignment.MiddleLeft).Anchor(UiAnchor.Left).Size(220, 60).Position(80, 0);
        top.Panel("LevelBadge", teal, 30).Anchor(UiAnchor.Center).Size(60, 60).Label("Level", "3", 32).Stretch();
        var fill = top.FillBar("Progress", Color32.FromHex("#5BBF4E"), Color32.FromHex("#2E3440"))
            .Anchor(UiAnchor.Right).Size(300, 28).Position(-20, 0);
        // Relies on the moving part being the bar's first child; a change in the order FillBar
        // creates its children would hand back the wrong image or null.
        progress = fill.GameObject.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        top.Label("ProgressText", "12/25", 22).Anchor(UiAnchor.Right).Size(300, 28).Position(-20, 0);
        canvas.Button("Hotels", "Hotels", teal).Anchor(UiAnchor.BottomRight).Size(150, 60).Position(-20, 20);
        canvas.Button("Developer", "Dev", teal).Anchor(UiAnchor.TopRight).Size(100, 50).Position(-20, -124);
        var list = canvas.ScrollList("Slots", LayoutDirection.Grid).Anchor(UiAnchor.Left).Size(460, 420).Position(20, 0);
        list.ScrollContent.Get<LayoutGroup>().CellSize = new(140, 120);
        for (var i = 0; i < 12; i++)
        {
            var slot = list.ScrollContent.Button("Slot" + i, "Hotel " + (i + 1), cream, 20);
            slot.Image("Icon", "Hotel", Color32.White).Anchor(UiAnchor.Top).Size(64, 64).Position(0, -6);
        }
        return canvas;
    }

    /// <summary>
    /// Counts the drag events it receives as the pointers' fallback object.
    /// </summary>
    private sealed class Stick : Component, IDragHandler
    {
        public int Drags;

        public void OnDrag(PointerEventData eventData) => Drags++;
    }
}
