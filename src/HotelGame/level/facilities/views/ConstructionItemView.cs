using Core;
using Platform;

/// <summary>A piece of building shown in one of several meshes: one per hotel level, or one per look.</summary>
public class ConstructionItemView : BehaviourComponent
{
    private GameObject[] _meshes = Array.Empty<GameObject>();

    public IReadOnlyList<GameObject> Meshes => _meshes;

    /// <summary>Makes <paramref name="piece"/> a piece shown in variants: its direct children are its meshes, in order.</summary>
    public static ConstructionItemView On(GameObject piece) => piece.AddComponent<ConstructionItemView>().WithChildMeshes();

    /// <summary>Takes the object's direct children, in order, as its meshes.</summary>
    protected ConstructionItemView WithChildMeshes()
    {
        var t = Transform;
        _meshes = new GameObject[t.ChildCount];
        for (var i = 0; i < _meshes.Length; i++) _meshes[i] = t.GetChild(i).GameObject;
        return this;
    }

    public void HideAllMeshes()
    {
        for (var i = 0; i < _meshes.Length; i++) _meshes[i].SetActive(false);
    }

    /// <summary>Shows the mesh of hotel level <paramref name="lvl"/> (counted from 1), the last one past the end, none at 0.</summary>
    public void MeshesVisibilityLvl(int lvl)
    {
        var shown = Math.Min(lvl, _meshes.Length);
        for (var i = 0; i < _meshes.Length; i++) _meshes[i].SetActive(i + 1 == shown);
    }

    /// <summary>
    /// Shows the mesh of hotel level <paramref name="lvl"/> if the piece stands at all, so a wall that stands whatever
    /// its place's state carries the same trim as the built places; a hidden piece stays hidden.
    /// </summary>
    public void FollowLvl(int lvl)
    {
        for (var i = 0; i < _meshes.Length; i++)
            if (_meshes[i].ActiveSelf)
            {
                MeshesVisibilityLvl(lvl);
                return;
            }
    }

    /// <summary>Shows mesh number <paramref name="visualIndex"/> (counted from 0); an index outside shows none.</summary>
    public void MeshesVisibilityIndex(int visualIndex)
    {
        for (var i = 0; i < _meshes.Length; i++) _meshes[i].SetActive(i == visualIndex);
    }
}
