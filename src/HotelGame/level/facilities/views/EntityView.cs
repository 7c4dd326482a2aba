using Core;
using Platform;

/// <summary>The scene side of a facility: what kind it is, and the objects its states show and hide.</summary>
public abstract class EntityView : BehaviourComponent
{
    private readonly EntityType _type;
    private bool _isBuilt;

    protected EntityView(EntityType type) => _type = type;

    public EntityType Type => _type;

    /// <summary>Its kind's builder gave it every part; a view woken without them is refused at load.</summary>
    protected void MarkBuilt() => _isBuilt = true;

    protected override void Awake()
    {
        if (!_isBuilt)
            throw new ContentException($"{GameObject.Name}: the {GetType().Name} was not given its parts; facility views are made by their kind's builder");
    }
}
