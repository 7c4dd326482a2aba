using Core;

namespace Game.UI;

/// <summary>
/// A HUD view that shows one observable model. Binding a model redraws at once (there is no wait for the view to
/// start), and the view stays subscribed to it until another model, or none, is set.
/// </summary>
public abstract class BaseHudWithModel<T> : BaseHud, IObserver where T : Observable
{
    protected T? _model;

    public T? Model
    {
        protected get => _model;
        set
        {
            _model?.RemoveObserver(this);
            OnApplyModel(value);
            _model = value;
            if (value == null) return;
            value.AddObserver(this);
            OnModelChanged(value);
        }
    }

    protected abstract void OnModelChanged(T model);

    /// <summary>Runs before a new model (or none) is stored; the old one is still in <see cref="Model"/>.</summary>
    protected virtual void OnApplyModel(T? model) { }

    public virtual void OnObjectChanged(Observable observable)
    {
        if (observable is T model) OnModelChanged(model);
        else if (_model != null) OnModelChanged(_model);
    }
}
