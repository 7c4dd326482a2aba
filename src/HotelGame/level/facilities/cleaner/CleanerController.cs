using System.Numerics;
using Game.Level.Cleaner.CleanerState;
using Injection;

/// <summary>
/// A cleaner of one area: its model, its figure, its purchase spot (which sells its levels once it is hired) and
/// its state machine. Its work is not saved: a hired cleaner starts each level idle at home.
/// </summary>
public sealed class CleanerController : FacilityController<CleanerModel, CleanerView, CleanerState>
{
    private readonly CleanerUnitView _unitView;

    public CleanerController(CleanerView view, CleanerUnitView unitView, Context context)
        : base(view, view.ItemBuyUpdateView, context, EntityType.Cleaner, view.Config.Number,
            (game, id) => new CleanerModel(id, SavedPlace.Lvl(game, id, view.Config.Lvls.Length), EntityType.Cleaner, view.Config))
    {
        ArgumentNullException.ThrowIfNull(unitView);
        _unitView = unitView;
        // Its place is its home: the searches for facilities near the player look there.
        Transform = view.Transform;
        SwitchToState(new CleanerInitializeState());
    }

    public CleanerUnitView UnitView => _unitView;

    /// <summary>Where the figure stands at home; set by its states when the level starts.</summary>
    public Vector3 InitialPosition { get; internal set; }
}
