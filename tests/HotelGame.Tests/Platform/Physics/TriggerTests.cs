/*
 * Checks which colliders the physics step reports as touching, when, and in what order.
 * TriggerZone makes a trigger ball with a Zone that listens, Walker makes a plain box, and Steps
 * advances the fixed clock; the zones of a test write into the shared _heard list, which is
 * compared with the expected lines. Enter and stay come out of a step, while an exit caused by
 * removing a collider comes at once. The overlap tests place shapes just inside and just outside
 * their reach.
 */
using System.Numerics;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Physics;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// A frame of exactly this length runs one fixed step, so Steps(n) means n physics steps.
    /// </summary>
    private const float Step = FrameClock.DefaultFixedDeltaTime;
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly List<string> _heard = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>A zone that writes down what its trigger hears, the way the tutorial's hold zone listens.</summary>
    private sealed class Zone : Component, ITriggerHandler
    {
        /// <summary>
        /// Has to be set straight after AddComponent, before a step can report a contact.
        /// </summary>
        public List<string> Heard = null!;

        public void OnTriggerEnter(Collider other) => Heard.Add($"{GameObject.Name} enter {other.GameObject.Name} ({other.Tag})");

        public void OnTriggerStay(Collider other) => Heard.Add($"{GameObject.Name} stay {other.GameObject.Name}");

        public void OnTriggerExit(Collider other) => Heard.Add($"{GameObject.Name} exit {other.GameObject.Name}");
    }

    private GameObject TriggerZone(string name, Vector3 at, float radius = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        go.AddComponent<Zone>().Heard = _heard;
        return go;
    }

    /// <summary>
    /// The box reaches 0.25 to either side in x and z, which the distances in the tests count on.
    /// It is no trigger, so two walkers do not report each other.
    /// </summary>
    private static GameObject Walker(string name, string tag, Vector3 at)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 2f, 0.5f);
        return go;
    }

    private void Steps(int n) => _runtime.Frames.Run(n, Step);

    [Fact]
    public void Triggers_that_want_one_tag_lying_together_make_contacts_with_that_tag_only()
    {
        // A floor of coins on one spot: before the filter every pair of them was a contact, a million for a thousand.
        for (var i = 0; i < 1000; i++) TriggerZone("Coin" + i, Vector3.Zero).GetComponent<SphereCollider>()!.ContactsOnlyWith = "Player";
        var guest = Walker("Guest", "Customer", Vector3.Zero);
        Steps(1);
        // Neither the coins among themselves nor the guest tagged "Customer" match the wanted tag.
        Assert.Equal(0, _runtime.Physics.ContactCount);
        Assert.Empty(_heard);

        // Nothing moves here; the new tag alone has to be noticed by the next step.
        guest.Tag = "Player";
        Steps(1);

        Assert.Equal(1000, _runtime.Physics.ContactCount);
        Assert.Equal(1000, _heard.Count(h => h.EndsWith(" enter Guest (Player)", StringComparison.Ordinal)));
        // With the count above, this shows that nothing but those enters was heard.
        Assert.Equal(1000, _heard.Count);
    }

    public static TheoryData<string> StillWalkerCases => new()
    {
        "the zone moves onto it", "the zone grows over it", "the zone's parent carries it over", "the walker's parent carries it in",
        "the zone is switched on over it",
    };

    // A collider keeps its world shape while nothing about it changes: each of these changes must still be seen.
    [Theory]
    [MemberData(nameof(StillWalkerCases))]
    public void A_trigger_reaching_a_walker_that_did_not_move_is_entered(string how)
    {
        var carrier = new GameObject("Carrier");
        var zone = TriggerZone("Hold", new Vector3(6, 0, 0));
        if (how == "the zone's parent carries it over") zone.Transform.SetParent(carrier.Transform);
        var guest = Walker("Guest", "Customer", Vector3.Zero);
        if (how == "the walker's parent carries it in")
        {
            guest.Transform.SetParent(carrier.Transform);
            // The guest is the one carried here: the carrier later takes it to -5.5, which is 0.5
            // from this centre.
            zone.Transform.Position = new Vector3(-6, 0, 0);
        }
        if (how == "the zone is switched on over it") zone.GetComponent<SphereCollider>()!.Enabled = false;
        // Lets the colliders settle in their starting places, so that a shape kept from these
        // steps would be out of date after the change.
        Steps(2);
        Assert.Empty(_heard);

        switch (how)
        {
            case "the zone moves onto it": zone.Transform.Position = new Vector3(0.5f, 0, 0); break;
            // The centre stays 6 away, but the guest's near side is at 0.25, so 5.75 is left and a
            // radius of 6 reaches it.
            case "the zone grows over it": zone.GetComponent<SphereCollider>()!.Radius = 6f; break;
            case "the zone's parent carries it over": carrier.Transform.Position = new Vector3(-5.5f, 0, 0); break;
            case "the walker's parent carries it in": carrier.Transform.Position = new Vector3(-5.5f, 0, 0); break;
            // Moved while still switched off, so it is the enabling that brings the contact.
            default: zone.Transform.Position = Vector3.Zero; zone.GetComponent<SphereCollider>()!.Enabled = true; break;
        }
        Steps(1);

        Assert.Equal(new[] { "Hold enter Guest (Customer)" }, _heard);
    }

    [Fact]
    public void Contacts_are_reported_in_the_order_the_colliders_were_made_wherever_they_lie()
    {
        // Made right to left, so an order taken from the positions would differ from the one every pair's test gives.
        for (var i = 0; i < 4; i++) TriggerZone("Zone" + i, new Vector3(10 - 3 * i, 0, 0));
        // The zones stand at 10, 7, 4 and 1 and the guests at 1, 4, 7 and 10, so Zone0 meets
        // Guest3, and so on down to Zone3 and Guest0.
        for (var i = 0; i < 4; i++) Walker("Guest" + i, "Customer", new Vector3(1 + 3 * i, 0, 0));
        Steps(1);

        Assert.Equal(new[]
        {
            "Zone0 enter Guest3 (Customer)", "Zone1 enter Guest2 (Customer)", "Zone2 enter Guest1 (Customer)", "Zone3 enter Guest0 (Customer)",
        }, _heard);
    }

    [Fact]
    public void Enter_stay_and_leave_are_reported_on_the_fixed_step()
    {
        TriggerZone("Hold", Vector3.Zero);
        var guest = Walker("Guest", "Customer", new Vector3(5, 0, 0));
        Steps(1);
        Assert.Empty(_heard);

        // The guest's near side is at 1.1 - 0.25 = 0.85, inside the radius of 1. The first step
        // reports the enter and the second the stay.
        guest.Transform.Position = new Vector3(1.1f, 0, 0);
        Steps(2);
        guest.Transform.Position = new Vector3(3f, 0, 0);
        // The first step reports the exit; the second must add nothing.
        Steps(2);

        Assert.Equal(new[] { "Hold enter Guest (Customer)", "Hold stay Guest", "Hold exit Guest" }, _heard);
    }

    public static TheoryData<string> Removals => new() { "destroy", "deactivate", "disable collider" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_collider_that_goes_away_inside_a_trigger_is_reported_leaving_at_once(string removal)
    {
        TriggerZone("Hold", Vector3.Zero);
        var guest = Walker("Guest", "Customer", Vector3.Zero);
        Steps(1);
        _heard.Clear();

        switch (removal)
        {
            case "destroy": GameObject.Destroy(guest); break;
            case "deactivate": guest.SetActive(false); break;
            default: guest.GetComponent<BoxCollider>()!.Enabled = false; break;
        }

        // Checked before any further step: the removal itself reports the exit. The steps after it
        // must not report it a second time.
        Assert.Equal(new[] { "Hold exit Guest" }, _heard);
        Steps(3);
        Assert.Single(_heard);
        Assert.Equal(0, _runtime.Physics.ContactCount);
    }

    [Fact]
    public void A_pooled_guest_coming_back_inside_enters_again()
    {
        TriggerZone("Hold", Vector3.Zero);
        var guest = Walker("Guest", "Customer", Vector3.Zero);
        Steps(1);
        // Off and on again between two steps. The exit is heard on switching off, so the next step
        // counts as a new enter and not as a stay.
        guest.SetActive(false);
        guest.SetActive(true);
        Steps(1);
        Assert.Equal(new[] { "Hold enter Guest (Customer)", "Hold exit Guest", "Hold enter Guest (Customer)" }, _heard);
    }

    [Fact]
    public void Both_sides_hear_and_two_plain_colliders_never_touch()
    {
        TriggerZone("Spot", Vector3.Zero);
        var player = Walker("Player", "Player", Vector3.Zero);
        // The player's collider is no trigger, yet its handler hears the contact too.
        player.AddComponent<Zone>().Heard = _heard;
        var crate = Walker("Crate", "Untagged", Vector3.Zero);
        Steps(1);
        // Player and Crate stand on the same spot but neither is a trigger, so no line joins them.
        // "Untagged" is also the tag of a zone that was given none.
        Assert.Equal(
            new[] { "Spot enter Player (Player)", "Player enter Spot (Untagged)", "Spot enter Crate (Untagged)" },
            _heard);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1.2f, 0f, true)]
    [InlineData(1.3f, 0f, false)]
    [InlineData(0f, 45f, true)]
    [InlineData(1.75f, 45f, false)]
    public void Box_and_sphere_overlap_follow_position_and_turn(float x, float yaw, bool expected)
    {
        // A 2 x 2 x 0.2 slab, turned about Y, against a ball of radius 0.25.
        var slab = new GameObject("Slab");
        // Unturned, slab and ball reach 1 + 0.25 = 1.25 along x, so 1.2 touches and 1.3 does not.
        // Turned by 45 degrees, a ball at 1.75 lies about 1.24 along the slab and 1.24 off its
        // plane, far from the 0.1 half thickness.
        slab.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var box = slab.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 0.2f);
        box.IsTrigger = true;
        slab.AddComponent<Zone>().Heard = _heard;
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(x, 0, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        Steps(1);
        // Only the slab listens, so a touch gives exactly one line.
        Assert.Equal(expected, _heard.Count == 1);
    }

    [Theory]
    [InlineData(1.9f, 0f, true)]
    [InlineData(2.1f, 0f, false)]
    [InlineData(2.1f, 45f, true)]
    [InlineData(2.5f, 45f, false)]
    public void Turned_boxes_overlap_only_where_they_really_meet(float x, float yaw, bool expected)
    {
        var a = new GameObject("A");
        var trigger = a.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2f);
        trigger.IsTrigger = true;
        a.AddComponent<Zone>().Heard = _heard;
        var b = new GameObject("B");
        b.Transform.Position = new Vector3(x, 0, 0);
        // Unturned, the boxes meet up to 1 + 1 = 2. Turned by 45 degrees, the corner of b reaches
        // √2, about 1.41, so they meet up to 2.41: 2.1 touches and 2.5 does not. A test by
        // enclosing balls would wrongly accept 2.5.
        b.Transform.EulerAngles = new Vector3(0, yaw, 0);
        b.AddComponent<BoxCollider>().Size = new Vector3(2f);
        Steps(1);
        Assert.Equal(expected, _heard.Count == 1);
    }

    [Fact]
    public void Triggers_stop_with_the_game_time_and_events_fire_with_handlers()
    {
        var zone = TriggerZone("Hold", Vector3.Zero);
        var entered = 0;
        zone.GetComponent<SphereCollider>()!.TriggerEntered += _ => entered++;
        // With a scale of 0 the ten frames pass no game time, so no fixed step runs and the
        // overlap goes unseen until the scale is back at 1.
        _runtime.Clock.TimeScale = 0f;
        Walker("Guest", "Customer", Vector3.Zero);
        Steps(10);
        Assert.Equal(0, entered);
        _runtime.Clock.TimeScale = 1f;
        Steps(1);
        Assert.Equal(1, entered);
    }
}
