using System.Numerics;

namespace Platform;

/// <summary>
/// A factory that builds a fresh object tree each time it is instantiated. The factory builds the root inactive;
/// <see cref="Instantiate"/> places it and then activates it, so every component starts with its fields set.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = _build();
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        if (!root.ActiveSelf) root.SetActive(true);
        return root;
    }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(Vector3.Zero, Quaternion.Identity, parent);
}
