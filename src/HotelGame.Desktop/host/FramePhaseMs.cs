namespace HotelGame.Desktop.Host;

/// <summary>
/// Milliseconds of one window frame by phase: the game's update, the scene walk, submitting the meshes, the UI,
/// presenting, the sound and the rest of the draw, and the pacer's wait for the next frame's slot.
/// </summary>
public readonly record struct FramePhaseMs(float Update, float Collect, float Submit, float Ui, float Present, float Draw, float Wait)
{
    /// <summary>The draw time none of the named draw phases holds (the sound, the screenshot, the frame's setup).</summary>
    public float OtherDraw => Math.Max(0f, Draw - Collect - Submit - Ui - Present);

    /// <summary>The name of the phase that took longest.</summary>
    public string Longest()
    {
        var (name, ms) = ("update", Update);
        if (Collect > ms) (name, ms) = ("collect", Collect);
        if (Submit > ms) (name, ms) = ("submit", Submit);
        if (Ui > ms) (name, ms) = ("ui", Ui);
        if (Present > ms) (name, ms) = ("present", Present);
        if (OtherDraw > ms) (name, ms) = ("otherDraw", OtherDraw);
        if (Wait > ms) name = "wait";
        return name;
    }
}
