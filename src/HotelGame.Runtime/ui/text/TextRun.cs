namespace Platform.UI;

/// <summary>A piece of a label's text: plain characters, or one inline sprite in their flow.</summary>
public readonly record struct TextRun(TextRunKind Kind, string Text, string? Sprite = null, int SpriteIndex = 0)
{
    public static TextRun Plain(string text) => new(TextRunKind.Text, text);

    public static TextRun Icon(string sprite, int index) => new(TextRunKind.Icon, "", sprite, index);
}
