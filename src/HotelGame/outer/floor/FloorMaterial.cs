using Platform;

namespace Game.Floor;

/// <summary>
/// The material the hotel floors share: setting its main texture repaints every floor shape it was given, which
/// the window then draws with that texture.
/// </summary>
public sealed class FloorMaterial
{
    public const string MainTexture = "_MainTex";

    private readonly List<ShapeRenderer> _shapes = new();

    public string? Texture { get; private set; }

    public int ShapeCount => _shapes.Count;

    public void SetShapes(List<ShapeRenderer> shapes)
    {
        _shapes.Clear();
        _shapes.AddRange(shapes);
        Apply();
    }

    public void SetTexture(string property, string? texture)
    {
        if (property != MainTexture) throw new ArgumentException($"A floor has no texture \"{property}\"; it has {MainTexture}", nameof(property));
        Texture = texture;
        Apply();
    }

    private void Apply()
    {
        foreach (var shape in _shapes)
        {
            if (shape.IsDestroyed || shape.Texture == Texture) continue;
            shape.Texture = Texture;
            shape.MarkChanged();
        }
    }
}
