namespace Game.UI;

/// <summary>Names of the interface's pictures; the renderer draws each one.</summary>
public static class UISpriteNames
{
    public const string Star = "Star";
    public const string Cash = "CashIcon";
}
