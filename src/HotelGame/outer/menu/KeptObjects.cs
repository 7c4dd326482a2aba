using Platform;

namespace Game.Menu;

/// <summary>Moves the root of an object to the scene that outlives scene loads (the sound player, the services).</summary>
public static class KeptObjects
{
    public static void Keep(GameObject gameObject)
    {
        var root = gameObject.Transform;
        while (root.Parent != null) root = root.Parent;
        if (root.GameObject.Scene?.BuildIndex == SceneManager.KeptSceneIndex) return;
        Runtime.Current.Scenes.KeepAcrossLoads(root.GameObject);
    }
}
