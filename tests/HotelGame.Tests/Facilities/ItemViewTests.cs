using System.Numerics;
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
        world.StepSeconds(1.9f);
        Assert.Equal(110f, cabin.Used.Transform.LocalEulerAngles.Y, 2);
        world.StepSeconds(0.2f);
        Assert.Equal(0f, cabin.Available.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, cabin.Used.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_fill_bar_turns_its_face_to_the_camera_over_a_few_frames_and_stays_upright()
    {
        using var world = FacilityWorld.Start(OneToilet, store => store.SetInt("IsPurchasedHotel1WC1", 1));
        var bar = world.View<ItemAimView>().FillBar.Transform;
        bar.Rotation = Euler.ToQuaternion(0f, 90f, 0f);

        world.StepSeconds(1f);

        var toCamera = Camera.Main!.Transform.Position - bar.Position;
        var flat = Vector3.Normalize(toCamera with { Y = 0f });
        // The bar's front is its back side turned half round: it faces away from its forward axis.
        var facing = -bar.Forward with { Y = 0f };
        Assert.True(Vector3.Dot(Vector3.Normalize(facing), flat) > 0.99f, $"the bar faces {bar.Forward}, the camera is along {flat}");
        Assert.Equal(0f, bar.Right.Y, 3);
    }
}
