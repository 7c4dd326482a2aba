namespace Platform.UI;

/// <summary>
/// One primitive of the draw list. Every rectangle is in window pixels with the origin at the top-left and Y down;
/// colours are final (tints and fades applied). Which fields matter depends on <see cref="Kind"/>:
/// <list type="bullet">
/// <item><see cref="UiDrawKind.Image"/>: <see cref="Rect"/>, <see cref="Color"/>, <see cref="CornerRadius"/>; with a
/// <see cref="Sprite"/> name or a <see cref="Texture"/>, that image is drawn tinted by the colour, showing the part
/// <see cref="Uv"/> of it (fractions, top-left origin) stretched over the rectangle. Horizontal and vertical fills
/// arrive already cropped, so <see cref="Fill"/> is only ever <see cref="FillMethod.None"/> or
/// <see cref="FillMethod.Radial360"/>; for a radial fill draw the pie of <see cref="UiRadialFill.GetPolygon"/>.</item>
/// <item><see cref="UiDrawKind.Text"/>: draw <see cref="Text"/> with its top-left at <see cref="Rect"/>'s corner at
/// <see cref="FontSize"/> pixels in <see cref="Color"/>, bold if <see cref="Bold"/>; when <see cref="OutlineWidth"/>
/// is above 0, first draw it in <see cref="OutlineColor"/> shifted by that many pixels around it. Rect's size is the
/// measured size of the piece.</item>
/// <item><see cref="UiDrawKind.Icon"/>: draw the sprite <see cref="Sprite"/> (frame <see cref="SpriteIndex"/>) over
/// <see cref="Rect"/>, tinted by <see cref="Color"/>.</item>
/// <item><see cref="UiDrawKind.Ring"/>: the outline of <see cref="Rect"/> with <see cref="CornerRadius"/>,
/// <see cref="OutlineWidth"/> pixels thick, in <see cref="Color"/> (the keys' focus).</item>
/// <item><see cref="UiDrawKind.ClipPush"/>: clip to <see cref="Rect"/> until the matching pop.
/// <see cref="UiDrawKind.ClipPop"/>: stop clipping, then, if <see cref="HasClip"/>, clip to <see cref="Rect"/> (the
/// enclosing clip) again. Pushes and pops always pair up within one frame's list.</item>
/// </list>
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public UiRect Rect;
    public Color32 Color;
    public float CornerRadius;
    public string? Sprite;
    public int SpriteIndex;
    public UiTexture? Texture;
    public UiRect Uv;
    public FillMethod Fill;
    public FillOrigin FillOrigin;
    public bool FillClockwise;
    public float FillAmount;
    public string? Text;
    public float FontSize;
    public bool Bold;
    public Color32 OutlineColor;
    public float OutlineWidth;
    public bool HasClip;
}
