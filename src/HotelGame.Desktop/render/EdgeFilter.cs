using System.Numerics;
using Raylib_cs;

namespace HotelGame.Desktop.Render;

/// <summary>
/// Smooths the jagged edges of the 3D scene after it is drawn: the scene goes to an off-screen picture of the
/// window's size, which is then copied to the window through a fast approximate anti-aliasing pass (blend along
/// the edge found from the brightness of the neighbours). Software GL runs every line of a shader for every pixel,
/// whichever way its branches go, so the copy is two passes (<see cref="EdgeFilterShaders"/>): one copies the
/// picture and marks edge pixels in the window's depth buffer, the other smooths and is rejected by the depth test
/// everywhere else before its shader runs. The interface is drawn after, unfiltered.
/// </summary>
public sealed class EdgeFilter : IDisposable
{
    private readonly Shader _mark;
    private readonly Shader _smooth;
    private readonly int _texelLocation;
    // Without a way to set the depth comparison the marks cannot be written, and smoothing runs everywhere.
    private readonly bool _marks = GlDepthFunc.Available;
    private RenderTexture2D _target;

    public EdgeFilter()
    {
        _mark = Raylib.LoadShaderFromMemory(null, EdgeFilterShaders.Mark);
        _smooth = Raylib.LoadShaderFromMemory(null, EdgeFilterShaders.Smooth);
        _texelLocation = Raylib.GetShaderLocation(_smooth, "texel");
    }

    /// <summary>Sends the drawing that follows to the off-screen picture, made anew when the window changed size.</summary>
    public void Begin(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
            Raylib.SetShaderValue(_smooth, _texelLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Back to the window, and the filtered picture copied onto it.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        // Every pixel is written whole: blending would only read the window's old pixels for nothing.
        Rlgl.DisableColorBlend();
        if (_marks)
        {
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            GlDepthFunc.Always();
            Copy(_mark);
            // The smoothing quad lies at the far end of the depth range: it passes only where an edge wrote 1.
            GlDepthFunc.LessOrEqual();
            Rlgl.DisableDepthMask();
        }
        Copy(_smooth);
        if (_marks)
        {
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
        }
        Rlgl.EnableColorBlend();
        // The filter's pixels are shaded while the main thread gets on with the interface.
        GlFlush.Now();
    }

    /// <summary>
    /// Filters one frame of the window's size into the window's back buffer, which the first real frame covers, so
    /// that software GL has readied the passes' shaders and states before play.
    /// </summary>
    public void WarmUp(int width, int height)
    {
        Begin(width, height);
        Raylib.ClearBackground(Color.Black);
        End();
    }

    private void Copy(Shader shader)
    {
        var texture = _target.Texture;
        Raylib.BeginShaderMode(shader);
        // Render textures are stored bottom-up: a negative height reads them the right way round.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_mark);
        Raylib.UnloadShader(_smooth);
    }
}
