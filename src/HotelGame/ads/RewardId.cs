/// <summary>The rewards of the table a reward button selects, by identifier.</summary>
public static class RewardId
{
    public const int CashGift = 0;
    public const int Receptionist = 1;
    public const int Magnet = 2;
    public const int UpgradeCard = 3;
    public const int Cash10 = 4;
    public const int Cash100 = 5;
    public const int Cash200 = 6;
    public const int DoubleReward = 7;

    /// <summary>The speed shoes, which the table had no number for; the panel needs one to go through the dispatcher.</summary>
    public const int SpeedShoes = 8;

    public const int Last = SpeedShoes;
}
