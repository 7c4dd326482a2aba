/*
 * Replays a UiDrawList through Raylib in list order, so later commands cover earlier ones. Draw
 * sends each command to Image, Text, Clip or the sprite painter, with backface culling off for the
 * whole pass. Painted textures are uploaded on first use, cached by their UiTexture and replaced
 * when its version changes; those marked released are freed at the start of the next Draw. WarmUp
 * runs the same paths off screen, and Dispose frees whatever is still cached.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Raylib_cs;

namespace HotelGame.Desktop.UI;

/// <summary>
/// Draws the UI's per-frame draw list over the scene, first command to last: rectangles (plain, rounded, sprite,
/// painted texture, radial fill), text pieces with their outline, inline icons, and clip regions.
/// </summary>
public sealed class UiDrawListRenderer : IDisposable
{
    private readonly UiPainter _painter;
    private readonly SpritePainter _sprites;
    /// <summary>
    /// The GPU copy of each painted texture with the version it was made from. This class owns the
    /// copies and must unload them.
    /// </summary>
    private readonly Dictionary<UiTexture, (Texture2D Texture, int Version)> _textures = new();
    private readonly List<UiTexture> _released = new();
    /// <summary>
    /// Scratch corners shared by all radial fills; the contents hold only until the next fill.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[UiRadialFill.MaxPoints];

    public UiDrawListRenderer(UiPainter painter)
    {
        _painter = painter;
        _sprites = new SpritePainter(painter);
    }

    public void Draw(UiDrawList list)
    {
        ReleaseDropped();
        // Pie fills and mirrored quads may wind either way on screen.
        Rlgl.DrawRenderBatchActive();
        // Culling applies when a batch is submitted, not when a shape is queued, so the flush just
        // before keeps earlier shapes under the old setting.
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case UiDrawKind.Image: Image(c); break;
                case UiDrawKind.Text: Text(c); break;
                case UiDrawKind.Ring: UiPainter.Ring(Rect(c.Rect), ToColor(c.Color), c.CornerRadius, c.OutlineWidth); break;
                case UiDrawKind.Icon: _sprites.Draw(c.Sprite ?? "", Rect(c.Rect), ToColor(c.Color)); break;
                case UiDrawKind.ClipPush: Clip(c.Rect); break;
                // Raylib holds a single scissor rectangle, not a stack. A pop therefore carries
                // the enclosing clip, if there is one, and sets it again.
                case UiDrawKind.ClipPop:
                    Raylib.EndScissorMode();
                    if (c.HasClip) Clip(c.Rect);
                    break;
            }
        }
        // Flushed before culling returns, or triangles still queued would be culled by their
        // winding.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws one of each kind of thing the interface draws (plain, rounded and pie-filled panels, outlined regular and
    /// bold text, clipped drawing, drawn sprites) into an off-screen picture, so the first frame does not pay for
    /// their first use.
    /// </summary>
    public void WarmUp()
    {
        var target = Raylib.LoadRenderTexture(WarmUpSide, WarmUpSide);
        Raylib.BeginTextureMode(target);
        var square = new UiRect(0f, 0f, WarmUpSide / 2f, WarmUpSide / 2f);
        // These three commands take the plain, rounded and radial branches of Image in turn.
        Image(new UiDrawCommand { Kind = UiDrawKind.Image, Rect = square, Color = Color32.White });
        Image(new UiDrawCommand { Kind = UiDrawKind.Image, Rect = square, Color = Color32.White, CornerRadius = 8f });
        Image(new UiDrawCommand { Kind = UiDrawKind.Image, Rect = square, Color = Color32.White, Fill = FillMethod.Radial360, FillAmount = 0.6f });
        Clip(square);
        foreach (var bold in new[] { false, true })
            Text(new UiDrawCommand { Kind = UiDrawKind.Text, Rect = square, Text = WarmUpText, FontSize = 20f, Bold = bold, Color = Color32.White, OutlineColor = Color32.Black, OutlineWidth = 1f });
        Raylib.EndScissorMode();
        foreach (var sprite in WarmUpSprites) _sprites.Draw(sprite, Rect(square), Color.White);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(target);
    }

    private const int WarmUpSide = 64;

    private const string WarmUpText = "Hotel 0123456789 $+-%.,:!?";

    /// <summary>
    /// Each name needs a case in SpritePainter or HudIcons, or warming up would log a warning.
    /// </summary>
    private static readonly string[] WarmUpSprites = { "CashIcon", "Lock", "Upgrade", "Plus", "Star", "Knob" };

    /// <summary>
    /// Unloading needs the graphics context, so this must run before the window closes. Clearing
    /// the cache makes a second call harmless.
    /// </summary>
    public void Dispose()
    {
        foreach (var entry in _textures.Values) Raylib.UnloadTexture(entry.Texture);
        _textures.Clear();
    }

    /// <summary>
    /// The first match wins: radial fill, texture, sprite, rounded, plain. A radial fill thus
    /// ignores any texture, sprite or corner radius in the command.
    /// </summary>
    private void Image(in UiDrawCommand c)
    {
        var rect = Rect(c.Rect);
        var color = ToColor(c.Color);
        if (c.Fill == FillMethod.Radial360)
        {
            var count = UiRadialFill.GetPolygon(c.Rect, c.FillAmount, c.FillOrigin, c.FillClockwise, _fan);
            // Fans out from the first corner: five points give three triangles, and fewer than
            // three points draw nothing.
            for (var p = 1; p + 1 < count; p++) Raylib.DrawTriangle(_fan[0], _fan[p], _fan[p + 1], color);
            return;
        }
        if (c.Texture != null)
        {
            var texture = Upload(c.Texture);
            // Uv is in fractions of the texture, while Raylib wants pixels: 0.5 on a 128-pixel
            // width becomes 64.
            var source = new Rectangle(c.Uv.X * texture.Width, c.Uv.Y * texture.Height, c.Uv.Width * texture.Width, c.Uv.Height * texture.Height);
            Raylib.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, color);
            return;
        }
        if (c.Sprite != null)
        {
            _sprites.Draw(c.Sprite, rect, color);
            return;
        }
        if (c.CornerRadius > 0f)
        {
            // Raylib takes roundness as a share of half the shorter side: radius 8 on a 64 by 32
            // panel gives 0.5. The floor of 1 avoids dividing by zero on an empty rectangle, and
            // the clamp limits a radius larger than half the side.
            var roundness = Math.Clamp(c.CornerRadius * 2f / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);
            Raylib.DrawRectangleRounded(rect, roundness, 8, color);
        }
        else Raylib.DrawRectangleRec(rect, color);
    }

    private void Text(in UiDrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text)) return;
        var font = c.Bold ? _painter.Bold : _painter.Regular;
        var at = new Vector2(c.Rect.X, c.Rect.Y);
        // The outline is four copies shifted left, right, up and down, drawn first so that the
        // fill lies on top.
        if (c.OutlineWidth > 0f)
        {
            var w = c.OutlineWidth;
            var outline = ToColor(c.OutlineColor);
            font.Draw(c.Text, at + new Vector2(-w, 0), c.FontSize, outline);
            font.Draw(c.Text, at + new Vector2(w, 0), c.FontSize, outline);
            font.Draw(c.Text, at + new Vector2(0, -w), c.FontSize, outline);
            font.Draw(c.Text, at + new Vector2(0, w), c.FontSize, outline);
        }
        font.Draw(c.Text, at, c.FontSize, ToColor(c.Color));
    }

    private static void Clip(UiRect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private Texture2D Upload(UiTexture source)
    {
        if (_textures.TryGetValue(source, out var entry) && entry.Version == source.Version) return entry.Texture;
        // Reached with a cached entry only when its version is stale; the old copy is unloaded
        // here because the new one overwrites its only handle.
        if (_textures.ContainsKey(source)) Raylib.UnloadTexture(entry.Texture);
        Texture2D texture;
        unsafe
        {
            // Pinned so the garbage collector cannot move the pixels while Raylib reads them. The
            // upload copies them to the GPU, so the pointer is not needed after this block, and
            // the image must not be unloaded because its memory is managed.
            fixed (Color32* pixels = source.Pixels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = source.Width,
                    Height = source.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib.LoadTextureFromImage(image);
            }
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[source] = (texture, source.Version);
        return texture;
    }

    /// <summary>
    /// Collects the released keys first, so the dictionary is not changed while it is being
    /// enumerated.
    /// </summary>
    private void ReleaseDropped()
    {
        _released.Clear();
        foreach (var source in _textures.Keys)
            if (source.IsReleased) _released.Add(source);
        foreach (var source in _released)
        {
            Raylib.UnloadTexture(_textures[source].Texture);
            _textures.Remove(source);
        }
    }

    private static Rectangle Rect(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Color ToColor(Color32 c) => new(c.R, c.G, c.B, c.A);
}
