using Core;
using Game;

/// <summary>How fast one character walks and how quickly the player's steering turns it.</summary>
public sealed class UnitModel : Observable
{
    public const float DefaultWalkSpeed = 3f;

    public UnitModel(float walkSpeed, float rotateSpeed)
    {
        WalkSpeed = walkSpeed;
        RotateSpeed = rotateSpeed;
    }

    /// <summary>World units per second.</summary>
    public float WalkSpeed { get; private set; }

    /// <summary>Turning factor of the player's steering.</summary>
    public float RotateSpeed;

    public void DefaultSpeed()
    {
        WalkSpeed = DefaultWalkSpeed;
        Log.Info("Speed reset to: " + WalkSpeed);
    }

    /// <summary>Reports the speed; the boosters that call it change nothing through it.</summary>
    public void ChangeSpeed() => Log.Info("Speed changed to: " + WalkSpeed);

    /// <summary>Walks at <paramref name="walkSpeed"/> from now on (a booster's boost and its end).</summary>
    public void ChangeSpeed(float walkSpeed)
    {
        WalkSpeed = walkSpeed > 0f ? walkSpeed : 0f;
        SetChanged();
    }
}
