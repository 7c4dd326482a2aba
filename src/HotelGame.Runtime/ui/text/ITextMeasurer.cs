namespace Platform.UI;

/// <summary>
/// How wide text is in the font the window draws with. The window supplies one that asks its font; without a window
/// <see cref="FallbackTextMeasurer"/> estimates. Widths should grow in proportion to the font size: labels are laid out
/// once in canvas units and scaled with the canvas.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width of <paramref name="text"/> drawn at <paramref name="fontSize"/> (same unit as the size).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance from one line to the next at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
