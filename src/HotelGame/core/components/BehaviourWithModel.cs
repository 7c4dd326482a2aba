namespace Core;

/// <summary>
/// A scene component that shows one observable model and redraws when it changes. A model handed over before the
/// component starts is only stored; the component binds to it at start, so its first redraw happens then.
/// </summary>
public abstract class BehaviourWithModel<T> : BehaviourComponent, IBehaviourWithModel<T>, IObserver where T : Observable
{
    private bool _released;
    private bool _isStarted;
    private T? _model;

    public T? Model
    {
        protected get => _model;
        set
        {
            _model?.RemoveObserver(this);
            if (!_isStarted)
            {
                _model = value;
                return;
            }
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

    public void OnObjectChanged(Observable observable)
    {
        if (observable is T model) OnModelChanged(model);
        else if (_model != null) OnModelChanged(_model);
    }

    protected override void Start()
    {
        base.Start();
        _isStarted = true;
        if (_model != null) Model = _model;
    }

    // Deliberately not chaining to the base: releasing runs once, here, followed by letting go of the model.
    protected override void OnDestroy()
    {
        if (!_released)
        {
            OnReleaseResources();
            Model = null;
        }
        _released = true;
    }
}
