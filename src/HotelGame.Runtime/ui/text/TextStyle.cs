namespace Platform.UI;

/// <summary>The settings of a label that change where its pieces go.</summary>
internal readonly record struct TextStyle(
    float FontSize, bool Bold, bool Wrap, bool ShrinkToFit, float MinFontSize, TextAlignment Alignment);
