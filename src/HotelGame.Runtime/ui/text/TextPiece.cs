namespace Platform.UI;

/// <summary>One laid-out piece of a label: canvas units from the top-left of the label's rectangle, Y down.</summary>
internal readonly record struct TextPiece(
    TextRunKind Kind, string Text, string? Sprite, int SpriteIndex, float X, float Y, float Width, float Height, int Line);
