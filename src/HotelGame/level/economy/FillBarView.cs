using Core;
using Platform;
using Platform.UI;

/// <summary>
/// A short thick bar floating over a work spot, drawn on a world canvas so it keeps its size on screen and always
/// faces the player, with a ring on the floor under it; its owner shows it and sets how full it is.
/// </summary>
public sealed class FillBarView : BehaviourComponent
{
    private GameObject _holder = null!;
    private GameObject _marker = null!;
    private Image _fillImage = null!;

    /// <summary>Makes <paramref name="bar"/> a fill bar: the holder of the track and fill, the marker on the floor.</summary>
    public static FillBarView On(GameObject bar, GameObject holder, GameObject marker, Image fill)
    {
        var view = bar.AddComponent<FillBarView>();
        view._holder = holder;
        view._marker = marker;
        view._fillImage = fill;
        return view;
    }

    public GameObject Holder => _holder;

    public GameObject Marker => _marker;

    public Image FillImage => _fillImage;

    /// <summary>How full the bar is, 0 to 1; the fill shrinks toward its left end.</summary>
    public float FillAmount
    {
        get => _fillImage.FillAmount;
        set => _fillImage.FillAmount = value;
    }
}
