using Core;

/// <summary>On the level view's object: the reception the reception module runs.</summary>
public sealed class ReceptionModuleView : BehaviourComponent
{
    public ReceptionView Reception = null!;
}
