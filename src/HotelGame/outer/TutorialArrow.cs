using System.Numerics;
using Core;
using Platform;
using Platform.UI;

/// <summary>
/// A guide arrow over a place, pointing down at it and bobbing gently so it catches the eye. While the place is out
/// of view the arrow waits at the screen's edge (its canvas keeps it on screen) and points the way to it.
/// </summary>
public sealed class TutorialArrow : BehaviourComponent
{
    /// <summary>How far the arrow bobs up and down from where it rests.</summary>
    public const float Amplitude = 0.15f;
    private const float Rate = 4f;

    private static readonly Vector2 TipPivot = new(0.5f, 0f);
    private static readonly Vector2 MiddlePivot = new(0.5f, 0.5f);

    private Vector3 _home;
    private Canvas? _canvas;
    private Image? _image;

    /// <summary>The sprite of the arrow now: down at its place, or toward it from the screen's edge.</summary>
    public string Pointing => _image?.Sprite ?? "";

    protected override void Awake()
    {
        _home = Transform.LocalPosition;
        _canvas = GameObject.GetComponentInChildren<Canvas>(true);
        _image = _canvas?.GameObject.GetComponentInChildren<Image>(true);
    }

    protected override void Update()
    {
        Transform.LocalPosition = _home + new Vector3(0f, Amplitude * MathF.Sin(Time.GameTime * Rate), 0f);
        if (_canvas == null || _image == null) return;
        var toward = _canvas.TowardOffScreen;
        // Over its place the tip touches the place; at the edge the arrow is centred on where it waits.
        _canvas.RectTransform.Pivot = toward == Vector2.Zero ? TipPivot : MiddlePivot;
        _image.Sprite = SpriteToward(toward);
    }

    public static string SpriteToward(Vector2 toward)
    {
        if (toward == Vector2.Zero) return "ArrowDown";
        if (MathF.Abs(toward.X) > MathF.Abs(toward.Y)) return toward.X > 0f ? "ArrowRight" : "ArrowLeft";
        return toward.Y > 0f ? "ArrowUp" : "ArrowDown";
    }
}
