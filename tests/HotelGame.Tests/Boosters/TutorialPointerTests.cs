using System.Numerics;
using Game;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.Boosters;

/// <summary>
/// The tutorial's arrows point at the spot that acts, as the game's camera shows them, and stay on screen at every
/// window size, pointing the way to a place out of view.
/// </summary>
public sealed class TutorialPointerTests
{
    private static PlayerWorld Fresh(int width, int height)
    {
        var world = PlayerWorld.Start(HotelScenes.FromContent(), store =>
        {
            foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
        });
        world.World.Runtime.Ui.Screen.SetSize(width, height);
        // The reception step shows a moment after the hotel opens.
        world.StepSeconds(2f);
        return world;
    }

    private static Canvas ReceptionArrow() =>
        TutorialManagement.instance!.Arrows[TutorialManagement.ReceptionArrowIndex]!.GetComponentInChildren<Canvas>()!;

    private static void AssertInside(Canvas canvas, int width, int height)
    {
        var r = canvas.RectTransform.ScreenRect;
        Assert.True(canvas.IsVisible);
        Assert.True(r.X >= 0f && r.Y >= 0f && r.X + r.Width <= width && r.Y + r.Height <= height,
            $"the arrow lies at {r.X:0},{r.Y:0} ({r.Width:0} x {r.Height:0}) on a {width} x {height} screen");
    }

    // Regression: the cleaning step's arrow floated high over the room and read as pointing at the bed, whose
    // spot lies at its foot; the cash arrow pointed at the bills, not at the ring beside them where they are taken.
    [Fact]
    public void Every_arrow_over_a_ring_has_its_tip_seen_over_the_ring_that_acts_and_badge_arrows_stand_over_their_spot()
    {
        // Before the first step shows, so no arrow has bobbed yet and each stands where it rests.
        using var world = PlayerWorld.Start(HotelScenes.FromContent(), store =>
        {
            foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
        });
        world.World.Runtime.Ui.Screen.SetSize(1280, 720);
        world.StepSeconds(0.5f);
        var tutorial = TutorialManagement.instance!;
        var gm = world.GameManager;
        var firstBed = gm.Rooms[0].Items[0];
        var shelf = gm.Entities.OfType<UtilityController>().First().Items[0];
        var rings = new List<(string, GameObject?, ItemController)>
        {
            ("reception", tutorial.Arrows[TutorialManagement.ReceptionArrowIndex], gm.Reception!.Items[0]),
            ("cash", tutorial.Arrows[TutorialManagement.CashArrowIndex], gm.Reception.ItemCashPile),
            ("cleaning", tutorial.Arrows[TutorialManagement.CleanArrowIndex], firstBed),
            ("shelf", Hotel_Tutorial_Management.Instance!.ToiletArrow, shelf),
        };
        for (var i = 0; i < gm.Rooms[0].Items.Count; i++) rings.Add(("bed " + i, tutorial.CleanArrows[i], gm.Rooms[0].Items[i]));
        var camera = global::Platform.Camera.Main!.Transform.Position;
        foreach (var (name, arrow, spot) in rings)
        {
            Assert.NotNull(arrow);
            // The highest the tip bobs, followed along the camera's ray down to the floor: where it is seen to point.
            var tip = arrow!.Transform.Position + new Vector3(0f, TutorialArrow.Amplitude, 0f);
            var seen = camera + (tip - camera) * (camera.Y / (camera.Y - tip.Y));
            Assert.True(SpotArea.Holds(spot.Transform.Position, spot.Radius, seen),
                $"the {name} arrow is seen to point {Vector2.Distance(new(seen.X, seen.Z), new(spot.Transform.Position.X, spot.Transform.Position.Z)):0.00} m from its spot, which acts within {spot.Radius:0.00} m");
        }
        // Over a badge the arrow points at the badge, which floats right over its ring.
        foreach (var (name, arrow, spot) in new[]
                 {
                     ("receptionist offer", tutorial.GetCustomerArrow, gm.Reception.ItemBuyUpdate),
                     ("room to buy", tutorial.Arrows[TutorialManagement.RoomArrowIndex], gm.Rooms[1].ItemBuyUpdate),
                 })
            Assert.True(SpotArea.Holds(spot.Transform.Position, spot.Radius, arrow!.Transform.Position), $"the {name} arrow is not over its spot");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 900)]
    [InlineData(2560, 1440)]
    public void Regression_the_first_arrow_lies_inside_the_window_at_the_start(int width, int height)
    {
        using var world = Fresh(width, height);
        Assert.True(TutorialManagement.instance!.IsShown(TutorialManagement.ReceptionArrowIndex));
        AssertInside(ReceptionArrow(), width, height);
    }

    [Theory]
    [InlineData(1280, 720, 20f, 0f)]
    [InlineData(1280, 720, -20f, 0f)]
    [InlineData(800, 900, 0f, 20f)]
    [InlineData(1920, 1080, 0f, -20f)]
    public void An_arrow_whose_place_is_out_of_view_waits_at_the_edge_and_points_toward_it(int width, int height, float dx, float dz)
    {
        using var world = Fresh(width, height);
        var desk = world.GameManager.Reception!.Items[0].Transform.Position;
        world.Body.Position = desk + new Vector3(dx, 0f, dz);
        world.StepSeconds(1f);

        var canvas = ReceptionArrow();
        AssertInside(canvas, width, height);
        Assert.NotEqual(Vector2.Zero, canvas.TowardOffScreen);
        // The arrow points from where it waits to where the desk is seen, off the screen.
        var camera = global::Platform.Camera.Main!;
        Assert.True(UiProjection.WorldToScreen(camera, desk, new Vector2(width, height), out var seen, out _));
        var r = canvas.RectTransform.ScreenRect;
        var way = Vector2.Normalize(seen - new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
        Assert.True(Vector2.Dot(way, canvas.TowardOffScreen) > 0.7f);
        var arrow = canvas.GameObject.GetComponentInParent<TutorialArrow>()!;
        Assert.Equal(TutorialArrow.SpriteToward(canvas.TowardOffScreen), arrow.Pointing);
    }
}
