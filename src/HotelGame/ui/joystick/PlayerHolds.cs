using Game.Level.Player.PlayerState;

namespace Game;

/// <summary>
/// Who keeps the stick off and who keeps the player still. Each holder counts once and lets go of its own hold
/// only: closing the pause menu must not free a player whom the room upgrade screen, the developer screen or a
/// burst of progress sprites still holds, and the other way round.
/// </summary>
public sealed class PlayerHolds
{
    private readonly List<object> _stick = new();
    private readonly List<object> _player = new();
    private readonly Func<Joystick?> _joystick;

    public PlayerHolds(Func<Joystick?> joystick) => _joystick = joystick;

    /// <summary>True while anyone keeps the stick off.</summary>
    public bool StickHeld => _stick.Count > 0;

    /// <summary>True while anyone keeps the player still.</summary>
    public bool PlayerHeld => _player.Count > 0;

    /// <summary>Turns the stick off for <paramref name="holder"/>; a second hold by the same holder counts once.</summary>
    public void HoldStick(object holder)
    {
        if (!_stick.Contains(holder)) _stick.Add(holder);
        Apply();
    }

    /// <summary>Lets go of <paramref name="holder"/>'s hold on the stick; the stick comes back when no one else holds it.</summary>
    public void ReleaseStick(object holder)
    {
        _stick.Remove(holder);
        Apply();
    }

    /// <summary>Holds the stick and keeps <paramref name="player"/> in its pause state for <paramref name="holder"/>.</summary>
    public void HoldPlayer(object holder, PlayerController? player)
    {
        if (!_player.Contains(holder)) _player.Add(holder);
        HoldStick(holder);
        if (player != null && player.State is not PlayerPauseState) player.SwitchToState(new PlayerPauseState());
    }

    /// <summary>
    /// Lets go of <paramref name="holder"/>'s holds; the player walks free again only when no one holds it or the
    /// stick any more (a screen that still holds the stick leaves the player paused until it lets go).
    /// </summary>
    public void ReleasePlayer(object holder, PlayerController? player)
    {
        var held = _player.Remove(holder);
        ReleaseStick(holder);
        if (!held || PlayerHeld || StickHeld) return;
        if (player?.State is PlayerPauseState) player.SwitchToState(new PlayerIdleState());
    }

    /// <summary>Forgets every hold: a new hotel starts with nothing left over from the last one.</summary>
    public void Clear()
    {
        _stick.Clear();
        _player.Clear();
        Apply();
    }

    private void Apply()
    {
        if (_joystick() is { } joystick) joystick.Enabled = _stick.Count == 0;
    }
}
