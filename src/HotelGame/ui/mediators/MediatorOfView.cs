using Game.UI;

namespace Game.Core;

/// <summary>
/// A mediator of one view class. Concrete mediators implement <see cref="Show"/> and <see cref="Hide"/>; both run
/// only through <see cref="InternalShow"/> and <see cref="InternalHide"/>. A mediator that closes itself leaves the
/// HUD manager's lists; it keeps its view, so a caller can still look at what it showed.
/// </summary>
public abstract class Mediator<TView> : Mediator where TView : BaseHud
{
    protected TView? _view;

    public TView? View => _view;

    public override Type ViewType => typeof(TView);

    public override void Mediate(object view)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view as TView ?? throw new ArgumentException(
            $"{GetType().Name} drives a {typeof(TView).Name}, not a {view.GetType().Name}", nameof(view));
    }

    public override void Unmediate() => _view = null;

    public override void InternalShow()
    {
        ViewOrThrow().IsActive = true;
        Show();
    }

    public override void InternalHide()
    {
        ViewOrThrow().IsActive = false;
        Hide();
        FireClosed();
    }

    public abstract void Show();

    public abstract void Hide();

    private TView ViewOrThrow() =>
        _view ?? throw new InvalidOperationException($"{GetType().Name} has no view: it was not mediated or was already unmediated");
}
