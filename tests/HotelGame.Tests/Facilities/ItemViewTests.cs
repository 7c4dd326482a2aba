/*
 * Starts a world with one bought toilet of one cabin and checks the cabin's view through its
 * transforms and active flags. The door test only lets game time pass, while the fill bar tests
 * drive the cabin's model by hand: Work lowers the remaining duration, raises the change and steps
 * a frame, and FacesTheCamera then judges the bar's heading. Each test builds its own world, so
 * nothing carries over between them.
 */
using System.Numerics;
using Game;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Facilities;

/// <summary>What a work spot's view does on its own: a cabin's door, a fill bar turning to the camera.</summary>
public sealed class ItemViewTests
{
    private const string OneToilet = """{ "toilets": [ { "at": [0, 5], "cabins": 1, "config": { "number": 1, "area": 1 } } ] }""";

    [Fact]
    public void A_door_closed_with_a_delay_stays_open_two_seconds_of_game_time_then_shuts_both_looks()
    {
        using var world = FacilityWorld.Start(OneToilet, store => store.SetInt("IsPurchasedHotel1WC1", 1));
        var cabin = world.View<ItemAimView>();
        cabin.OpenDoor();
        Assert.Equal(110f, cabin.Available.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(110f, cabin.Used.Transform.LocalEulerAngles.Y, 2);

        cabin.CloseDoorWithDelay();
        // The checks at 1.9 s and at 1.9 + 0.2 = 2.1 s bracket the delay, so a door that shuts
        // early or late fails.
        world.StepSeconds(1.9f);
        Assert.Equal(110f, cabin.Used.Transform.LocalEulerAngles.Y, 2);
        world.StepSeconds(0.2f);
        Assert.Equal(0f, cabin.Available.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, cabin.Used.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_shown_fill_bar_turns_its_face_to_the_camera_over_a_few_frames_and_stays_upright()
    {
        using var world = FacilityWorld.Start(OneToilet, store => store.SetInt("IsPurchasedHotel1WC1", 1));
        var cabin = FirstCabin(world);
        var view = cabin.View;
        var bar = view.FillBar.Transform;
        // The bar has to be showing before it is turned away; turned while hidden, it would face
        // the camera at once when it appeared and the gradual turn would go untested.
        Work(world, cabin, 6);
        bar.Rotation = Euler.ToQuaternion(0f, 90f, 0f);

        Work(world, cabin, 1);
        Assert.False(FacesTheCamera(bar), "a shown bar turns over a few frames, not at once");
        Work(world, cabin, 60);

        Assert.True(view.FillBar.Holder.ActiveSelf);
        Assert.True(FacesTheCamera(bar), $"the bar faces {bar.Forward}");
        // FacesTheCamera ignores height, so a rolled bar could pass it; a right axis with no
        // vertical part rules that out.
        Assert.Equal(0f, bar.Right.Y, 3);
    }

    [Fact]
    public void A_hidden_fill_bar_is_left_as_it_is_and_faces_the_camera_as_soon_as_it_shows()
    {
        using var world = FacilityWorld.Start(OneToilet, store => store.SetInt("IsPurchasedHotel1WC1", 1));
        var cabin = FirstCabin(world);
        var view = cabin.View;
        var bar = view.FillBar.Transform;
        bar.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        var away = bar.Rotation;

        world.StepSeconds(0.5f);
        Assert.False(view.FillBar.Holder.ActiveSelf);
        Assert.Equal(away, bar.Rotation);

        // The first change only shows where the work starts; the bar shows on the second, facing the camera.
        Work(world, cabin, 2);
        Assert.True(view.FillBar.Holder.ActiveSelf);
        Assert.True(FacesTheCamera(bar), $"the bar faces {bar.Forward}");
    }

    private static ItemToiletController FirstCabin(FacilityWorld world) =>
        world.Get<GameManager>().Toilets[0].CabinesMap.Keys.First();

    /// <summary>Frames in which the work at the spot makes progress, so its bar shows.</summary>
    private static void Work(FacilityWorld world, ItemController spot, int frames)
    {
        var model = spot.Model;
        model.DurationNominal = 100f;
        // Work left by an earlier call is kept, so calls add up: 6 + 1 + 60 frames take only 0.67
        // off 100, and the job stays far from done.
        if (model.Duration <= 0f) model.Duration = 100f;
        for (var i = 0; i < frames; i++)
        {
            model.Duration -= 0.01f;
            model.SetChanged();
            world.Step();
        }
    }

    // The bar's front is its back side turned half round: it faces away from its forward axis.
    private static bool FacesTheCamera(Transform bar)
    {
        // Height is dropped from both directions, so a camera above the bar does not count against
        // it; a dot product over 0.99 allows about 8 degrees of error.
        var toCamera = Camera.Main!.Transform.Position - bar.Position;
        var flat = Vector3.Normalize(toCamera with { Y = 0f });
        var facing = -bar.Forward with { Y = 0f };
        return Vector3.Dot(Vector3.Normalize(facing), flat) > 0.99f;
    }
}
