using Game;
using Game.Config;

/// <summary>The reception's model: its entrance fee, serving time and the receptionists of each level.</summary>
public sealed class ReceptionModel : EntityModel
{
    public int ReceptionistCount;
    public int EntranceFee;

    /// <summary>Seconds a desk takes to serve one guest.</summary>
    public float UnitProceedTime;

    public ReceptionLvlConfig[] Lvls;

    /// <summary>Desks in service.</summary>
    public int ItemsToShow;

    public ReceptionModel(string id, int lvl, EntityType type, ReceptionConfig config, RoomConfig roomconfigs) : base(id, lvl, type)
    {
        UnitProceedTime = 1.0f;
        ItemsToShow = 1;
        EntranceFee = config.EntranceFee;
        Lvls = config.Lvls;
        UpdateModel();
    }

    public override int GetLvlLength() => Lvls.Length;

    public override void GetUpdatedValues()
    {
        if (Lvls.Length == 0) return;
        var next = Lvls[LvlNext];
        TargetUpdateProgress = next.TargetUpdateProgress;
        PriceNextLvl = next.Price;
        ReceptionistCount = Lvls[Lvl].ReceptionistCount;
        Log.Info(ReceptionistCount + " ReceptionistCount");
    }
}
