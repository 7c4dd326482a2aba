namespace Platform;

/// <summary>
/// Marks an object as a walking character and says how it looks. The renderer builds the figure from a few shapes
/// (body, head, arms, legs) standing on the object's origin and facing its forward, and poses it every frame from the
/// object's animator.
/// </summary>
public sealed class CharacterLook : Component
{
    /// <summary>Shirt and sleeves.</summary>
    public Color32 BodyColor { get; set; } = Color32.FromHex("#3FA7A0");

    /// <summary>Face and hands.</summary>
    public Color32 HeadColor { get; set; } = Color32.FromHex("#F2C9A0");

    /// <summary>Hair and trousers.</summary>
    public Color32 AccentColor { get; set; } = Color32.FromHex("#4A3B35");

    /// <summary>The player's figure gets a ring under its feet so it stands out in a crowd.</summary>
    public bool IsPlayer { get; set; }

    /// <summary>Overall size; 1 is a 1.6 m tall adult.</summary>
    public float Scale { get; set; } = 1f;
}
