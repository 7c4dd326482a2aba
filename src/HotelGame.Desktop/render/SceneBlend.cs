using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Render;

/// <summary>
/// How the 3D scene blends, so that every pixel's alpha holds its colour's brightness for the edge filter, which then
/// reads one channel of each neighbour instead of weighing three. The lit shaders write the brightness as alpha and
/// how opaque the colour is as a second output; the blend takes that second output as its factor for colour and
/// alpha alike, and since brightness is a weighted sum of the channels, a blended pixel's alpha is the brightness of
/// its blended colour. The interface, drawn after, blends as usual.
/// </summary>
public static class SceneBlend
{
    private const int GlSrc1Alpha = 0x8589;
    private const int GlOneMinusSrc1Alpha = 0x88FB;
    private const int GlFuncAdd = 0x8006;

    /// <summary>The weights of red, green and blue in a colour's brightness, for the shaders and for the clear.</summary>
    public const string Weights = "vec3(0.299, 0.587, 0.114)";
    private const float Red = 0.299f, Green = 0.587f, Blue = 0.114f;

    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrc1Alpha, GlOneMinusSrc1Alpha, GlSrc1Alpha, GlOneMinusSrc1Alpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Rlgl.SetBlendMode(BlendMode.Alpha);

    /// <summary>The colour the scene is cleared to: the background, its brightness in alpha like every other pixel.</summary>
    public static Color Clear(Color32 background) => new(background.R, background.G, background.B, Brightness(background));

    public static byte Brightness(Color32 c) =>
        (byte)MathF.Round(Math.Clamp(Red * c.R + Green * c.G + Blue * c.B, 0f, 255f));
}
