/// <summary>The inside walls of a room, one mesh per look, with the picture the player chooses each look by.</summary>
public sealed class ConstructionInsideView : ConstructionItemView
{
    internal string[] _icons = Array.Empty<string>();

    /// <summary>Names of the pictures of the looks, in mesh order.</summary>
    public IReadOnlyList<string> Icons => _icons;
}
