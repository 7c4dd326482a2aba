using Platform;

/// <summary>A toilet cabin: its visits since the last roll of paper, and where a delivered roll arrives.</summary>
public sealed class ItemToiletController : ItemController
{
    public ItemToiletController(Transform transform, float radius, ItemType type, ItemAimView view, string id, int area)
        : base(transform, radius, type)
    {
        View = view;
        ID = id;
        Area = area;
        view.Model = _model;
    }

    public string ID;
    public float StayDuration;
    public int VisitsCount;
    public int VisitsCountMax;
    public int Area;
    public ItemAimView View;

    /// <summary>Paper left for another guest.</summary>
    public bool IsAvailable() => VisitsCount < VisitsCountMax;
}
