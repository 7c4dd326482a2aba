using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Builds the follow camera of the boot scene: the rig that trails the player and turns, an arm pitched down at the
/// hotel, and the camera at the end of the arm, so zooming along the camera's local depth moves it along its view.
/// The controller starts disabled; the play state enables it.
/// </summary>
public static class CameraRig
{
    public const float Pitch = 52f;

    /// <summary>
    /// A long lens, so a standing figure in a corner of a 16:9 screen leans less than 10° from the screen's
    /// vertical; wider lenses laid the guests at the screen's bottom corners on the floor.
    /// </summary>
    public const float FieldOfView = 7.5f;

    public const float KeptAspect = 16f / 9f;

    /// <summary>How far the hotel's framing was set: the ground a 40° lens showed from 13 m.</summary>
    private const float FramedDistance = 13f;
    private const float FramedFieldOfView = 40f;

    private static readonly float LensRatio =
        MathF.Tan(FramedFieldOfView * 0.5f * Euler.Deg2Rad) / MathF.Tan(FieldOfView * 0.5f * Euler.Deg2Rad);

    /// <summary>The camera's distance from the rig: as much ground across as the framing, through the long lens.</summary>
    public static readonly float Distance = DistanceFor(FramedDistance);

    /// <summary>How far back the long lens stands to show the ground a 40° lens showed from <paramref name="framedDistance"/>.</summary>
    public static float DistanceFor(float framedDistance) => framedDistance * LensRatio;

    public static CameraController Build()
    {
        var rig = new GameObject("CameraRig", false);
        var camera = AddArm(rig.Transform);
        var controller = rig.AddComponent<CameraController>();
        controller._camera = camera;
        controller.Enabled = false;
        rig.SetActive(true);
        return controller;
    }

    /// <summary>The arm pitched down from <paramref name="rig"/> and the game's camera at its end, looking at the rig's point.</summary>
    public static Camera AddArm(Transform rig) => AddArm(rig, FramedDistance);

    /// <summary>The same arm and lens framing the ground a 40° lens showed from <paramref name="framedDistance"/>.</summary>
    public static Camera AddArm(Transform rig, float framedDistance)
    {
        var distance = DistanceFor(framedDistance);
        var arm = new GameObject("Arm", true, rig);
        arm.Transform.LocalEulerAngles = new Vector3(Pitch, 0f, 0f);
        var cameraObject = new GameObject("Camera", true, arm.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -distance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        // Nothing comes near a camera this far out; a near plane close to it would waste the depth buffer's
        // precision and let floors and their decals fight.
        camera.NearClip = distance * 0.2f;
        camera.FarClip = distance * 8f;
        // Portrait and narrow windows see as much hotel across as a wide one.
        camera.KeptAspect = KeptAspect;
        return camera;
    }
}
