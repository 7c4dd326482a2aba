namespace Game.Editor;

/// <summary>What the editor's palette places; each is one entry (or one part of an area) of a level file.</summary>
public enum PieceKind
{
    Area,
    Floor,
    Wall,
    Reception,
    Room,
    Toilet,
    Shelf,
    Dustbin,
    Cleaner,
    Elevator,
    Coin,
    Spawn,
    Remove,
}
