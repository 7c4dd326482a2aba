namespace Platform.UI;

/// <summary>Clips the drawing and the pointer hits of its object's children to its rectangle.</summary>
public sealed class RectMask : UiBehaviour
{
    internal override bool ClipsChildren => true;
}
