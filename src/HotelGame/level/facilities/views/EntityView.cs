using Core;

/// <summary>The scene side of a facility: what kind it is, and the objects its states show and hide.</summary>
public class EntityView : BehaviourComponent
{
    internal EntityType _type;

    public EntityType Type => _type;
}
