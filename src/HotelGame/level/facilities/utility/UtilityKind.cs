namespace Game.Level.Utility;

public enum UtilityKind
{
    /// <summary>A shelf of toilet-paper rolls; each spot hands out one roll.</summary>
    Shelf,
    /// <summary>A bin that takes rolls away.</summary>
    Dustbin,
}
