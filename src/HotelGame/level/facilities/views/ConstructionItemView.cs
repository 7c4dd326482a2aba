using Core;
using Platform;

/// <summary>A piece of building shown in one of several meshes: one per hotel level, or one per look.</summary>
public class ConstructionItemView : BehaviourComponent
{
    internal GameObject[] _meshes = Array.Empty<GameObject>();

    public IReadOnlyList<GameObject> Meshes => _meshes;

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

    /// <summary>Shows mesh number <paramref name="visualIndex"/> (counted from 0); an index outside shows none.</summary>
    public void MeshesVisibilityIndex(int visualIndex)
    {
        for (var i = 0; i < _meshes.Length; i++) _meshes[i].SetActive(i == visualIndex);
    }
}
