using System.Numerics;

namespace Platform;

/// <summary>
/// A minimal moving body, integrated on the fixed step: velocity, forces, gravity on or off, linear drag. A
/// kinematic body is moved by code only (forces and gravity leave it be). There is no collision response.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _force;
    private Vector3 _acceleration;
    private float _mass = 1f;

    public Vector3 Velocity { get; set; }

    /// <summary>Kilograms; above 0.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a mass is above 0");
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            default: Velocity += force; break;
        }
    }

    /// <summary>Puts the body at <paramref name="position"/> (what a kinematic body is moved with).</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (IsKinematic)
        {
            _force = _acceleration = Vector3.Zero;
            return;
        }
        var a = _force / _mass + _acceleration;
        if (UseGravity) a += gravity;
        var v = (Velocity + a * dt) / (1f + MathF.Max(0f, Drag) * dt);
        Velocity = v;
        _force = _acceleration = Vector3.Zero;
        if (v != Vector3.Zero) Transform.Position += v * dt;
    }

    protected internal override void OnEnable() => GameObject.Runtime.Physics.Add(this);

    protected internal override void OnDisable() => GameObject.Runtime.Physics.Remove(this);
}
