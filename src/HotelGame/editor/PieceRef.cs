namespace Game.Editor;

/// <summary>
/// Where a piece sits in the level file: a list and an index ("rooms", 2), a part of an area ("areas", 0,
/// "walls", 1), or a single entry ("reception", "spawn", "remove") with no index.
/// </summary>
public readonly record struct PieceRef(string List, int Index = -1, string? PartList = null, int Part = -1)
{
    public static readonly PieceRef Reception = new("reception");
    public static readonly PieceRef Spawn = new("spawn");
    public static readonly PieceRef Remove = new("remove");

    public bool IsPart => PartList != null;

    /// <summary>The area this part belongs to, for a floor or a wall.</summary>
    public PieceRef Owner => new(List, Index);

    public override string ToString() =>
        Index < 0 ? List : PartList == null ? $"{List}[{Index}]" : $"{List}[{Index}].{PartList}[{Part}]";
}
