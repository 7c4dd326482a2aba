namespace Game.Modules;

/// <summary>A module bound to the scene view it drives; its other dependencies are injected.</summary>
public abstract class Module<TView> : Module
{
    protected readonly TView _view;

    protected Module(TView view) => _view = view;
}
