namespace Game.Level.Cash;

/// <summary>Binds a pile's view to its facility's model, so the pile is drawn from the model's cash.</summary>
public sealed class CashPileController
{
    private readonly CashPileView _view;
    private readonly EntityModel _model;

    public CashPileController(CashPileView view, EntityModel model)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(model);
        _view = view;
        _model = model;
        view.Model = model;
    }

    public CashPileView View => _view;

    public EntityModel Model => _model;
}
