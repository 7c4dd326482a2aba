using Core;
using Platform;

/// <summary>The pile of bills a facility's earnings lie on until the player collects them.</summary>
public sealed class CashPileView : BehaviourWithModel<EntityModel>
{
    private const float _packSizeX = 0.41f;
    private const float _packSizeY = 0.26f;
    private const float _packSizeZ = 0.66f;
    private const int _packsCountX = 3;
    private const int _packsCountZ = 2;

    /// <summary>Cash per bill shown.</summary>
    public int DollarsPerPack = 10;

    private GameObject _marker = null!;

    public GameObject Marker => _marker;

    /// <summary>Makes <paramref name="pile"/> a cash pile whose <paramref name="marker"/> shows while cash lies on it.</summary>
    public static CashPileView On(GameObject pile, GameObject marker)
    {
        var view = pile.AddComponent<CashPileView>();
        view._marker = marker;
        return view;
    }

    protected override void Awake() => _marker?.SetActive(false);

    protected override void OnModelChanged(EntityModel model) { }
}
