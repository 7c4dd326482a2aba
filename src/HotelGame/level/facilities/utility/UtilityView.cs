using Game.Config;
using Platform;

/// <summary>A toilet-paper shelf or dustbin: its spots, the built fixture and its walls.</summary>
public sealed class UtilityView : EntityView
{
    private readonly List<ConstructionItemView> _found = new();

    internal int _sign;
    internal ItemUtilityView[] _items = Array.Empty<ItemUtilityView>();
    internal UtilityConfig _config = new();
    internal GameObject _meshesHolder = null!;
    internal ConstructionItemView _outsideWalls = null!;
    internal GameObject _wallsHiddenStateHolder = null!;
    internal ConstructionItemView[] _wallsHiddenState = Array.Empty<ConstructionItemView>();

    public IReadOnlyList<ItemUtilityView> Items => _items;

    public UtilityConfig Config => _config;

    public GameObject MeshesHolder => _meshesHolder;

    public ConstructionItemView OutsideWalls => _outsideWalls;

    public int Sign => _sign;

    protected override void Awake()
    {
        if (_wallsHiddenStateHolder == null) return;
        _found.Clear();
        _wallsHiddenStateHolder.GetComponentsInChildren(_found);
        _wallsHiddenState = _found.ToArray();
    }

    public void HideWallsHiddenState()
    {
        for (var i = 0; i < _wallsHiddenState.Length; i++) _wallsHiddenState[i].HideAllMeshes();
    }

    public void UpdateWallsHiddenState(int lvl)
    {
        for (var i = 0; i < _wallsHiddenState.Length; i++) _wallsHiddenState[i].MeshesVisibilityLvl(lvl);
    }
}
