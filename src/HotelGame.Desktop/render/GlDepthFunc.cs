namespace HotelGame.Desktop.Render;

/// <summary>
/// The depth comparison, which rlgl leaves at "less or equal" and has no call for. Looked up in the system's GL
/// library; <see cref="Available"/> says whether it was found.
/// </summary>
public static unsafe class GlDepthFunc
{
    private const uint GlAlways = 0x0207;
    private const uint GlLessOrEqual = 0x0203;

    private static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)GlLibrary.Export("glDepthFunc");

    public static bool Available => DepthFunc != null;

    /// <summary>Every fragment passes the depth test (and writes its depth when writing is on).</summary>
    public static void Always()
    {
        if (DepthFunc != null) DepthFunc(GlAlways);
    }

    /// <summary>Back to rlgl's own comparison.</summary>
    public static void LessOrEqual()
    {
        if (DepthFunc != null) DepthFunc(GlLessOrEqual);
    }
}
