using System.Numerics;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Facilities;

/// <summary>What a work spot's view does on its own: a cabin's door, a fill bar turning to the camera.</summary>
[Collection(WorldCollection.Name)]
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
        var fillBar = world.View<ItemAimView>().FillBar;
        var bar = fillBar.Transform;
        fillBar.Holder.SetActive(true);
        world.StepSeconds(0.1f);
        bar.Rotation = Euler.ToQuaternion(0f, 90f, 0f);

        world.Step();
        Assert.False(FacesTheCamera(bar), "a shown bar turns over a few frames, not at once");
        world.StepSeconds(1f);

        Assert.True(FacesTheCamera(bar), $"the bar faces {bar.Forward}");
        Assert.Equal(0f, bar.Right.Y, 3);
    }

    [Fact]
    public void A_hidden_fill_bar_is_left_as_it_is_and_faces_the_camera_as_soon_as_it_shows()
    {
        using var world = FacilityWorld.Start(OneToilet, store => store.SetInt("IsPurchasedHotel1WC1", 1));
        var fillBar = world.View<ItemAimView>().FillBar;
        var bar = fillBar.Transform;
        fillBar.Holder.SetActive(false);
        bar.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        var away = bar.Rotation;

        world.StepSeconds(0.5f);
        Assert.Equal(away, bar.Rotation);

        fillBar.Holder.SetActive(true);
        world.Step();
        Assert.True(FacesTheCamera(bar), $"the bar faces {bar.Forward}");
    }

    // The bar's front is its back side turned half round: it faces away from its forward axis.
    private static bool FacesTheCamera(Transform bar)
    {
        var toCamera = Camera.Main!.Transform.Position - bar.Position;
        var flat = Vector3.Normalize(toCamera with { Y = 0f });
        var facing = -bar.Forward with { Y = 0f };
        return Vector3.Dot(Vector3.Normalize(facing), flat) > 0.99f;
    }
}
