using System.Numerics;
using Core;
using Platform;

/// <summary>A short thick bar floating over a work spot; its owner shows it and sets how full it is.</summary>
public sealed class FillBarView : BehaviourComponent
{
    private GameObject _holder = null!;
    private GameObject _marker = null!;
    private ShapeRenderer _fillImage = null!;
    private float _fullWidth = -1f;
    private float _fillAmount = 1f;

    /// <summary>Makes <paramref name="bar"/> a fill bar: the holder of the track and fill, the marker on the floor.</summary>
    public static FillBarView On(GameObject bar, GameObject holder, GameObject marker, ShapeRenderer fill)
    {
        var view = bar.AddComponent<FillBarView>();
        view._holder = holder;
        view._marker = marker;
        view._fillImage = fill;
        return view;
    }

    public GameObject Holder => _holder;

    public GameObject Marker => _marker;

    public ShapeRenderer FillImage => _fillImage;

    /// <summary>How full the bar is, 0 to 1; the fill shrinks toward its left end.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            if (_fullWidth < 0f)
            {
                _fullWidth = _fillImage.Size.X;
                _fillOffset = _fillImage.Offset;
            }
            _fillImage.Size = _fillImage.Size with { X = _fullWidth * _fillAmount };
            _fillImage.Offset = _fillOffset + new Vector3(-_fullWidth * (1f - _fillAmount) * 0.5f, 0f, 0f);
            _fillImage.MarkChanged();
        }
    }

    private Vector3 _fillOffset;
}
