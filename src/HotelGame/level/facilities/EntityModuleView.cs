/*
 * Searches the level object's hierarchy once, on waking, and keeps one array per kind, which
 * EntityModule walks by index to build the controllers.
 */
using Core;

/// <summary>On the level view's object: every facility view of the level, by kind, in scene order.</summary>
public sealed class EntityModuleView : BehaviourComponent
{
    public AreaView[] AreaViews = Array.Empty<AreaView>();
    public RoomView[] RoomViews = Array.Empty<RoomView>();
    public CleanerView[] CleanerViews = Array.Empty<CleanerView>();
    public ToiletView[] ToiletViews = Array.Empty<ToiletView>();
    public UtilityView[] UtilityViews = Array.Empty<UtilityView>();
    public ElevatorView[] ElevatorViews = Array.Empty<ElevatorView>();

    /// <summary>
    /// Has to run before EntityModule.Initialize, which would otherwise loop over the empty arrays
    /// and build nothing, without an error.
    /// </summary>
    protected override void Awake()
    {
        AreaViews = Beneath<AreaView>();
        RoomViews = Beneath<RoomView>();
        CleanerViews = Beneath<CleanerView>();
        ToiletViews = Beneath<ToiletView>();
        UtilityViews = Beneath<UtilityView>();
        ElevatorViews = Beneath<ElevatorView>();
    }

    /// <summary>
    /// Returns a snapshot: views added later are missed, and a kind with no views gives an empty
    /// array.
    /// </summary>
    private T[] Beneath<T>() where T : class
    {
        var found = new List<T>();
        GameObject.GetComponentsInChildren(found);
        return found.ToArray();
    }
}
