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
    public const float Distance = 13f;
    public const float FieldOfView = 40f;
    public const float KeptAspect = 16f / 9f;

    public static CameraController Build()
    {
        var rig = new GameObject("CameraRig", false);
        var arm = new GameObject("Arm", true, rig.Transform);
        arm.Transform.LocalEulerAngles = new Vector3(Pitch, 0f, 0f);
        var cameraObject = new GameObject("Camera", true, arm.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -Distance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        // Portrait and narrow windows see as much hotel across as a wide one.
        camera.KeptAspect = KeptAspect;

        var controller = rig.AddComponent<CameraController>();
        controller._camera = camera;
        controller.Enabled = false;
        rig.SetActive(true);
        return controller;
    }
}
