namespace Platform;

/// <summary>Where a runtime system runs inside one frame.</summary>
public enum FramePhase
{
    /// <summary>After the components' fixed calls of each fixed step (physics, triggers).</summary>
    FixedStep,
    /// <summary>After the components' frame calls (routines, tweens).</summary>
    AfterUpdate,
    /// <summary>After the late frame calls (UI layout, drawing lists).</summary>
    AfterLateUpdate,
}
