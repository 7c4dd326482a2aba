/*
 * Checks the two ways a facility view can lack its parts: added to an object directly, it throws a
 * ContentException as it wakes; initialised from a place whose shape is incomplete, it throws a
 * LevelFormatException that names the file and the entry. Both tests compare the whole message.
 */
using System.Numerics;
using Game.Level.Loading;
using Platform;
using Xunit;

namespace HotelGame.Tests.Level;

/// <summary>Facility views get their parts from their kind's builder, or the level is refused at load.</summary>
public sealed class FacilityBuilderTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Each row holds a delegate rather than a finished view, because adding the component is what
    /// throws and that must happen inside Assert.Throws.
    /// </summary>
    public static TheoryData<string, Func<GameObject, Component>> Views() => new()
    {
        { nameof(AreaView), go => go.AddComponent<AreaView>() },
        { nameof(RoomView), go => go.AddComponent<RoomView>() },
        { nameof(ToiletView), go => go.AddComponent<ToiletView>() },
        { nameof(UtilityView), go => go.AddComponent<UtilityView>() },
        { nameof(CleanerView), go => go.AddComponent<CleanerView>() },
        { nameof(ReceptionView), go => go.AddComponent<ReceptionView>() },
        { nameof(ElevatorView), go => go.AddComponent<ElevatorView>() },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_facility_view_put_on_an_object_by_hand_is_refused_when_it_wakes(string kind, Func<GameObject, Component> add)
    {
        var e = Assert.Throws<ContentException>(() => add(new GameObject("Stray")));
        Assert.Equal($"Stray: the {kind} was not given its parts; facility views are made by their kind's builder", e.Message);
    }

    [Fact]
    public void A_place_whose_shape_lacks_a_part_its_view_needs_is_refused_naming_the_file_and_the_entry()
    {
        var level = LevelLoader.Parse(FixtureLevel.Json, "levels/fixture.json");
        // The place hangs below an inactive object, so the view added to it does not wake and
        // throw before Init is called. Only the buy spot is added to the shape, which leaves the
        // outside walls as the part reported missing.
        var asleep = new GameObject("Asleep", false);
        var place = PlaceShape.Begin(new LevelBuildContext(level), asleep.Transform, "Toilet1", level.Toilets[0], "toilet 1 (toilets[0])");
        place.Buy(new Vector3(0f, 0f, -2f));
        var view = place.Root.AddComponent<ToiletView>();

        var e = Assert.Throws<LevelFormatException>(() =>
            view.Init(level.Toilets[0].Config, 0, place, Array.Empty<ItemAimView>(), RouteView.On(place.Root, Array.Empty<GameObject>())));

        Assert.Equal("levels/fixture.json: toilet 1 (toilets[0]): its shape has no outside walls", e.Message);
    }
}
