using System.Numerics;
using System.Text;
using Game;
using Raylib_cs;

namespace HotelGame.Desktop.UI;

/// <summary>
/// A TrueType font found on the system, rasterised at a size that suits the canvas scale, mipmapped and filtered
/// trilinearly so it stays crisp when drawn smaller; raylib's own font when none is found. Text is passed to raylib
/// as UTF-8 from one reused buffer, so drawing a label allocates nothing.
/// </summary>
public sealed class UiFont : IDisposable
{
    private const int BaseSize = 48;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? _path;
    private byte[] _utf8 = new byte[256];
    private Font _font;
    private bool _owned;

    public UiFont(bool bold, float canvasScale)
    {
        _path = FontFinder.Find(bold);
        if (_path == null) Log.Warning("No TrueType font found; text uses the built-in font");
        Load(canvasScale);
    }

    public bool IsTrueType => _owned;

    public string? Path => _path;

    public float LoadedScale { get; private set; }

    /// <summary>Loads again at a new size when the canvas grew or shrank by more than a quarter.</summary>
    public void FitTo(float canvasScale)
    {
        if (!_owned || MathF.Abs(canvasScale / LoadedScale - 1f) < 0.25f) return;
        Unload();
        Load(canvasScale);
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        unsafe
        {
            fixed (byte* p = Encode(text))
                Raylib.DrawTextEx(_font, (sbyte*)p, position, size, Spacing(size), color);
        }
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        unsafe
        {
            fixed (byte* p = Encode(text))
                return Raylib.MeasureTextEx(_font, (sbyte*)p, size, Spacing(size));
        }
    }

    /// <summary>Text with a dark rim, for labels drawn straight over the 3D scene.</summary>
    public void DrawOutlined(ReadOnlySpan<char> text, Vector2 position, float size, Color color, Color outline)
    {
        var r = MathF.Max(1f, size / 14f);
        Draw(text, position + new Vector2(-r, 0), size, outline);
        Draw(text, position + new Vector2(r, 0), size, outline);
        Draw(text, position + new Vector2(0, -r), size, outline);
        Draw(text, position + new Vector2(0, r), size, outline);
        Draw(text, position + new Vector2(-r * 0.7f, -r * 0.7f), size, outline);
        Draw(text, position + new Vector2(r * 0.7f, r * 0.7f), size, outline);
        Draw(text, position, size, color);
    }

    public void Dispose() => Unload();

    private static float Spacing(float size) => size * 0.02f;

    private byte[] Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _utf8.Length) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        return _utf8;
    }

    private void Load(float canvasScale)
    {
        LoadedScale = MathF.Max(0.5f, canvasScale);
        _owned = false;
        if (_path != null)
        {
            var size = (int)MathF.Round(BaseSize * LoadedScale);
            var font = Raylib.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                _font = font;
                _owned = true;
                return;
            }
            Log.Warning($"The font \"{_path}\" could not be read; text uses the built-in font");
        }
        _font = Raylib.GetFontDefault();
    }

    private void Unload()
    {
        if (_owned) Raylib.UnloadFont(_font);
        _owned = false;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2022, 0x2026, 0x20AC, 0x2191, 0x2193, 0x2713, 0x00D7 });
        return list.ToArray();
    }
}
