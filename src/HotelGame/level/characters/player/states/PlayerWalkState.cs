using System.Numerics;
using Platform;

namespace Game.Level.Player.PlayerState;

/// <summary>
/// Walking where the stick points, relative to the camera. The player turns toward the stick's direction and walks
/// faster the closer it faces it; at 90 degrees or more off its heading it turns on the spot. Its navigation agent
/// keeps it on the walkable floor. Walking over a cash pile collects from it.
/// </summary>
public sealed class PlayerWalkState : PlayerFindEntityState
{
    private const float ForwardEpsilon = 0.00001f;

    private Action? _onTick;

    public override void Initialize()
    {
        base.Initialize();
        _player.View.NavigationAgent.Enabled = true;
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
        _player.View.Walk(InventoryCount(_gameManager));
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_onTick != null) _timer.TICK -= _onTick;
    }

    private void OnTick()
    {
        var joystick = _gameView.Joystick;
        // Read every frame: a speed booster can start or end mid-walk.
        var model = _player.Model;
        Steer(_player.Transform, _gameView.CameraController.Transform.LocalEulerAngles.Y,
            joystick.Horizontal, joystick.Vertical, Time.DeltaTime, model.WalkSpeed, model.RotateSpeed);

        if (!joystick.IsTouched)
        {
            _player.SwitchToState(new PlayerIdleState());
            return;
        }

        var item = _gameManager.FindClosestUsedItem();
        if (item == null || item.Type != ItemType.CashPile) return;
        Log.Info("PLAYER IS ON ITEM STATE");
        item.FirePlayerOnItem();
        TutorialManagement.instance?.CashArrowFalse();
    }

    /// <summary>One frame of steering: turn toward the stick's direction, then walk along the new heading.</summary>
    public static void Steer(Transform player, float cameraYaw, float h, float v, float deltaTime, float walkSpeed, float rotateSpeed)
    {
        var target = cameraYaw + MathF.Atan2(h, v) * 57.29578f;
        var angles = player.LocalEulerAngles;
        var yaw = angles.Y;
        var diff = Euler.DeltaAngle(yaw, target);
        var deflection = h * h + v * v;

        var turn = Math.Clamp(deflection * deltaTime * rotateSpeed, 0f, 1f);
        player.LocalEulerAngles = new Vector3(0f, yaw + diff * turn, angles.Z);

        var speed = MathF.Sqrt(deflection) * (1f - MathF.Min(MathF.Abs(diff) / 90f, 1f)) * walkSpeed;
        var forward = player.Forward;
        var length = forward.Length();
        forward = length > ForwardEpsilon ? forward / length : Vector3.Zero;
        player.Position += forward * (speed * deltaTime);
    }
}
