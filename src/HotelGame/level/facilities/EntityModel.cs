using Core;

/// <summary>What every facility's model holds: identity, level, prices, targets and the cash on its pile.</summary>
public abstract class EntityModel : Observable
{
    protected EntityModel(string id, int lvl, EntityType type)
    {
        ID = id;
        Lvl = lvl;
        Type = type;
    }

    public EntityType Type;
    public string ID;
    public long Cash;
    public int Lvl;
    public int LvlNext;
    public bool IsPurchased;
    public bool IsMaxed;
    public bool IsLocked;
    public int PricePurchase;
    public int PriceNextLvl;
    public int Area;
    public int TargetPurchaseValue;
    public int TargetUpdateProgress;
    public int PurchaseProgressReward;
    public int UpdateProgressReward;

    /// <summary>Entries in the facility's level table; 0 for kinds without levels.</summary>
    public abstract int GetLvlLength();

    /// <summary>Moves the next level on from the current one; a facility past its table's end is maxed for good.</summary>
    public virtual void UpdateModel()
    {
        LvlNext = Lvl + 1;
        if (LvlNext >= GetLvlLength())
        {
            IsMaxed = true;
            LvlNext = Lvl;
        }
        GetUpdatedValues();
    }

    /// <summary>Copies the values of the current and next level out of the level table.</summary>
    public abstract void GetUpdatedValues();
}
