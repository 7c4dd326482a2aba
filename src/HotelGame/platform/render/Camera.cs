namespace Platform;

/// <summary>A perspective camera; its view comes from its object's transform (looking along forward).</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 200f;

    public Color32 Background { get; set; } = Color32.FromHex("#BFD8E8");

    /// <summary>The camera the renderer draws with: the most recently enabled one.</summary>
    public static Camera? Main { get; private set; }

    protected internal override void OnEnable() => Main = this;

    protected internal override void OnDisable()
    {
        if (Main == this) Main = null;
    }
}
