using System.Numerics;
using Game.Editor;
using Game.Level.Loading;
using Platform;

namespace HotelGame.Desktop.Editor;

/// <summary>
/// The editor's 3D view: a camera looking straight down on the hotel, and the hotel built by the game's own level
/// builder after every edit, so what is built looks like the game. A draft the builder refuses keeps its last build.
/// </summary>
public sealed class EditorScene
{
    public const string Name = "Editor";

    private GameObject? _hotel;

    public EditorScene(Transform rig, Camera camera)
    {
        Rig = rig;
        Camera = camera;
    }

    public Transform Rig { get; }

    public Camera Camera { get; }

    /// <summary>A scene with the top-down camera rig only; the hotel comes with <see cref="Show"/>.</summary>
    public static void Build(Scene scene)
    {
        var rig = new GameObject("Camera rig");
        rig.Transform.Position = new Vector3(0, 0, 3);
        var camera = new GameObject("Camera", true, rig.Transform);
        camera.Transform.LocalPosition = new Vector3(0, 42f, 0);
        camera.Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 45f;
    }

    public static EditorScene Find(Scene scene)
    {
        var rig = scene.GetRoot(0).Transform;
        return new EditorScene(rig, rig.Find("Camera")!.GameObject.GetComponent<Camera>()!);
    }

    /// <summary>Builds the draft's hotel in place of the last one; false when the builder refuses it.</summary>
    public bool Show(HotelDraft draft)
    {
        GameObject built;
        try
        {
            // Built unchecked: the problems list already shows what the rules refuse, and the build is only looked at.
            built = LevelSceneBuilder.BuildUnchecked(LevelLoader.ReadUnchecked(draft.ToJson(), "hotel"));
        }
        catch (Exception e)
        {
            // Whatever a half-made hotel does to the builder, the editor keeps drawing the last one that built.
            RuntimeLog.Info("The hotel being edited does not build yet: " + e.Message);
            return false;
        }
        if (_hotel != null) GameObject.Destroy(_hotel);
        _hotel = built;
        return true;
    }
}
