namespace Game.Ads;

/// <summary>A game without the magnet and the upgrade cards: those rewards cannot be carried out.</summary>
public sealed class NoBoosterRewards : IBoosterRewards
{
    public bool ActivateMagnet() => false;

    public bool UpgradeRoomWithCard(int card) => false;
}
