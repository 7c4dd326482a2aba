/// <summary>The kinds of facility; a member's name is part of the facility's saved identifier.</summary>
public enum EntityType
{
    None = 0,
    Reception = 1,
    Room = 2,
    WC = 3,
    Cleaner = 4,
    Utility = 5,
    Area = 6,
    Elevator = 7,
}
