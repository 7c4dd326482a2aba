namespace Platform.UI;

public enum TextRunKind : byte
{
    Text,
    /// <summary>An inline sprite, as written with <c>&lt;sprite="Name" index=0&gt;</c>.</summary>
    Icon,
}
