/// <summary>What an interaction spot is for; a member's name is part of a toilet cabin's identifier.</summary>
public enum ItemType
{
    None = 0,
    /// <summary>A bed that must be cleaned.</summary>
    Clean = 1,
    CashPile = 2,
    /// <summary>A purchase or upgrade spot.</summary>
    BuyUpdate = 3,
    ReceptionDesk = 4,
    /// <summary>A toilet cabin that needs paper.</summary>
    ToiletCabine = 5,
    /// <summary>A shelf spot that gives toilet paper.</summary>
    UtilityToiletPaper = 6,
    Dustbin = 7,
    /// <summary>The elevator spot that opens the hotel list.</summary>
    ShowHud = 8,
}
