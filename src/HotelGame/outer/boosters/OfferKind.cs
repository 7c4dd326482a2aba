/// <summary>The reward offers that come as a card at the screen's edge.</summary>
public enum OfferKind
{
    Receptionist,
    Briefcase,
    Gift,
}
