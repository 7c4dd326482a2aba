using System.Numerics;

namespace Game.Level.Cleaner.CleanerState;

/// <summary>At home, facing the camera, until a bed of its area waits for cleaning.</summary>
public sealed class CleanerIdleState : CleanerUpdateState
{
    public override void Initialize()
    {
        base.Initialize();
        var unit = _cleaner.UnitView;
        unit.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        unit.Unhide();
        unit.NavigationAgent.Enabled = false;
        unit.Idle();
        StartBedSearch();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopBedSearch();
    }
}
