/*
 * Checks how a Rigidbody turns gravity, forces and impulses into velocity and position over fixed
 * steps. Each frame is 0.02 s long, one fixed step, so the expected numbers can be worked out by
 * hand.
 */
using System.Numerics;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    private Rigidbody Body(bool gravity = true, bool kinematic = false)
    {
        var body = new GameObject("Body").AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        body.IsKinematic = kinematic;
        return body;
    }

    [Fact]
    public void Gravity_pulls_a_free_body_down_by_half_g_t_squared()
    {
        var body = Body();
        // Fifty steps make one second. Velocity changes before position, so the fall is 9.81 ×
        // 0.02² × (1 + 2 + … + 50), about 5.003 m.
        _runtime.Frames.Run(50, 0.02f);
        Assert.Equal(-9.81f, body.Velocity.Y, 2);
        // Semi-implicit steps land a step's worth below the exact 4.905 m.
        Assert.InRange(body.Transform.Position.Y, -5.01f, -4.9f);
    }

    [Fact]
    public void Forces_respect_mass_and_impulses_act_at_once()
    {
        var body = Body(gravity: false);
        body.Mass = 2f;
        body.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        // 4 / 2 kg = 2, there before any step has run.
        Assert.Equal(2f, body.Velocity.X);
        body.AddForce(new Vector3(0, 0, 100));
        _runtime.Frames.Run(1, 0.02f);
        // 100 / 2 kg × 0.02 s = 1.
        Assert.Equal(1f, body.Velocity.Z, 4);
        _runtime.Frames.Run(1, 0.02f);
        // A force lasts for one step; if it were kept, the velocity would now be 2.
        Assert.Equal(1f, body.Velocity.Z, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_gravity()
    {
        var body = Body(kinematic: true);
        body.AddForce(Vector3.One * 10, ForceMode.VelocityChange);
        body.AddForce(Vector3.One * 10);
        _runtime.Frames.Run(10, 0.02f);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        body.MovePosition(new Vector3(1, 2, 3));
        // MovePosition shows at once here, with no step in between.
        Assert.Equal(new Vector3(1, 2, 3), body.Transform.Position);
    }
}
