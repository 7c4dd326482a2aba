/*
 * Looks up the guest's room in CustomerRoomMap, then lets the base class walk the guest to the bed
 * and choose between arrival and giving up. The reservation must be in the map before this state
 * is entered. It stays there on arrival, because UnitInRoomState looks it up again; only giving up
 * removes it here.
 */
using System.Numerics;
using Game.Analytics;
using Game.Level.Room.RoomState;
using Injection;
using Platform;

namespace Game.Level.Unit.UnitState;

/// <summary>From the front of the line to the bed of the room a desk reserved for this guest.</summary>
public sealed class UnitWalkToRoomState : UnitWalkState
{
    public const string ReceptionGuestKey = AnalyticsCounters.ReceptionGuest;
    public const string ReceptionGuestEvent = "Reception_guest_received_";

    [Inject] private GameManager _gameManager = null!;
    [Inject] private LevelView _levelView = null!;
    [Inject] private IAnalyticsEvents _analytics = null!;

    private RoomController? _room;

    public UnitWalkToRoomState() : base(Vector3.Zero) { }

    public override void Initialize()
    {
        if (!_gameManager.CustomerRoomMap.TryGetValue(_unit, out var room))
        {
            Log.Error("Error. No room was reserved for " + _unit.View.GameObject.Name);
            // Leaves before base.Initialize, so no tick is subscribed; Dispose copes with the null
            // handler.
            _unit.SwitchToState(new UnitWalkToRemoveState(_levelView.UnitRemovePoint.Position));
            return;
        }
        _room = room;
        // Must precede base.Initialize, which sends the agent to this point and derives the
        // give-up time from its distance.
        _endPosition = room.View.CustomerPosition.Position;
        base.Initialize();
        _unit.FireUnitRemoveFromLine();
        Log.Info("Customer Walking");
        TutorialManagement.instance?.CashArrowTrue();
        var name = AnalyticsCounters.NextName(ReceptionGuestEvent, AnalyticsCounters.ReceptionGuest);
        _analytics.LogEvent(name);
        Log.Info(name);
    }

    public override void OnReachDistance()
    {
        var room = _room!;
        _unit.SwitchToState(new UnitInRoomState());
        room.SwitchToState(new RoomOccupiedState());
    }

    /// <summary>The bed cannot be reached: the room is given back for the next guest and this one leaves.</summary>
    public override void OnGiveUp()
    {
        LogGiveUp();
        _gameManager.CustomerRoomMap.Remove(_unit);
        // _room is set by now: the ticks that lead here start only after a successful lookup.
        _room!.IsAvailable = true;
        _unit.SwitchToState(new UnitWalkToRemoveState(_levelView.UnitRemovePoint.Position));
    }
}
