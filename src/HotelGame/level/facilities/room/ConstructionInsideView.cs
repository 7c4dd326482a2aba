using Platform;

/// <summary>The inside walls of a room, one mesh per look, with the picture the player chooses each look by.</summary>
public sealed class ConstructionInsideView : ConstructionItemView
{
    private string[] _icons = Array.Empty<string>();

    /// <summary>Names of the pictures of the looks, in mesh order.</summary>
    public IReadOnlyList<string> Icons => _icons;

    /// <summary>Makes <paramref name="inside"/> the inside walls: its children are the looks, each with its picture.</summary>
    public static ConstructionInsideView On(GameObject inside, string[] icons)
    {
        var view = inside.AddComponent<ConstructionInsideView>();
        view.WithChildMeshes();
        view._icons = icons;
        return view;
    }
}
