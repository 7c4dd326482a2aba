using Platform;
using Platform.UI;

namespace Game.UI.Health;

/// <summary>A bar with its number that shows only while the amount is neither empty nor full.</summary>
public sealed class HealthBarView : BaseHudWithModel<HealthBarModel>
{
    internal Image _fillImage = null!;
    internal Label _healthText = null!;
    internal GameObject _holder = null!;
    private int _shownHealth = int.MinValue;

    protected override void OnEnable() { }

    protected override void OnDisable() { }

    protected override void OnApplyModel(HealthBarModel? model)
    {
        base.OnApplyModel(model);
        if (model != null) _fillImage.Color = model.HealthBarColor;
    }

    protected override void OnModelChanged(HealthBarModel model)
    {
        _holder.SetActive(model.Health > 0 && model.Health < model.HealthNominal);
        _fillImage.FillAmount = model.HealthNominal > 0 ? (float)model.Health / model.HealthNominal : 0f;
        // The number is rebuilt only when it changes.
        if (model.Health == _shownHealth) return;
        _shownHealth = model.Health;
        _healthText.Text = model.Health.ToString();
    }
}
