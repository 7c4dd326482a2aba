namespace Platform.UI;

public enum UiDrawKind : byte
{
    /// <summary>A filled rectangle: plain colour, or a sprite or texture tinted by the colour.</summary>
    Image,
    /// <summary>One line piece of a label.</summary>
    Text,
    /// <summary>A sprite drawn inside a line of text (the cash icon).</summary>
    Icon,
    /// <summary>Start clipping to the rectangle (already intersected with any enclosing clip).</summary>
    ClipPush,
    /// <summary>End the innermost clip; when <see cref="UiDrawCommand.HasClip"/>, the enclosing clip is back in force.</summary>
    ClipPop,
    /// <summary>The outline of a rounded rectangle, <see cref="UiDrawCommand.OutlineWidth"/> thick, inside <see cref="UiDrawCommand.Rect"/>.</summary>
    Ring,
}
