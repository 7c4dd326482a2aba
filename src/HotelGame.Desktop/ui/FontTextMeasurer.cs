using Platform.UI;

namespace HotelGame.Desktop.UI;

/// <summary>Measures UI text with the fonts the window draws it in, so layout and drawing agree.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly UiFont _regular;
    private readonly UiFont _bold;

    public FontTextMeasurer(UiFont regular, UiFont bold)
    {
        _regular = regular;
        _bold = bold;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        text.IsEmpty ? 0f : (bold ? _bold : _regular).Measure(text, fontSize).X;

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
