/*
 * Paints small square images pixel by pixel on the CPU, uploads them as textures and hands them
 * out by integer index. The constructor builds the whole set and nothing is added later, so an
 * index from IndexOf stays valid until Dispose. Unknown names fall back to the plain texture in
 * IndexOf, while the indexer does no such check.
 */
using Game;
using Raylib_cs;

namespace HotelGame.Desktop.Render;

/// <summary>
/// The textures shapes can name, made at start from <see cref="TexturePatterns"/>, mipmapped and filtered. Index 0
/// is plain white, used by shapes without a texture and by names nobody knows (logged once).
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    public const int Plain = 0;

    private readonly List<Texture2D> _textures = new();
    private readonly Dictionary<string, int> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reported = new();

    public TextureLibrary()
    {
        // Must be added first, since Plain is the fixed index 0.
        _textures.Add(Make(null));
        foreach (var name in TexturePatterns.Names) Add(name);
        Shadow = Add("shadow");
        Ring = Add("ring");
        Add("spot");
        Add("mat");
    }

    public int Count => _textures.Count;

    public int Shadow { get; }

    public int Ring { get; }

    public Texture2D this[int index] => _textures[index];

    public int IndexOf(string? name)
    {
        if (name == null) return Plain;
        if (_byName.TryGetValue(name, out var index)) return index;
        // Add returns true only for a name not yet in the set, which keeps a shape looked up
        // repeatedly from flooding the log.
        if (_reported.Add(name)) Log.Warning($"No texture named \"{name}\"; the shape is drawn in its plain colour");
        return Plain;
    }

    public void Dispose()
    {
        foreach (var t in _textures) Raylib.UnloadTexture(t);
        _textures.Clear();
    }

    private int Add(string name)
    {
        // The count before the append is the new texture's index: "tiles" follows the plain
        // texture and gets 1.
        _byName[name] = _textures.Count;
        _textures.Add(Make(name));
        return _textures.Count - 1;
    }

    private static unsafe Texture2D Make(string? name)
    {
        var size = name == null ? 4 : TexturePatterns.Size;
        var image = Raylib.GenImageColor(size, size, Color.White);
        var pixels = (Color*)image.Data;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var (light, alpha) = name == null ? (1f, 1f) : TexturePatterns.Sample(name, x, y);
                // The cast truncates, so a light of 0.93 (237.15) is stored as 237.
                var v = (byte)(Math.Clamp(light, 0f, 1f) * 255f);
                pixels[y * size + x] = new Color(v, v, v, (byte)(Math.Clamp(alpha, 0f, 1f) * 255f));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // Patterns repeat across large surfaces; the four marks clamp so filtering does not blend
        // in the opposite edge.
        Raylib.SetTextureWrap(texture, name is "shadow" or "ring" or "spot" or "mat" ? TextureWrap.Clamp : TextureWrap.Repeat);
        return texture;
    }
}
