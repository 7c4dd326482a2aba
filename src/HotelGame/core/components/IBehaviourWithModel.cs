namespace Core;

/// <summary>A view that can be handed the model it shows.</summary>
public interface IBehaviourWithModel<T>
{
    T? Model { set; }
}
