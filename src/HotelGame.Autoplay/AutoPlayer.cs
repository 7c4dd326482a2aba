using System.Numerics;
using Game.Level.Player.PlayerState;
using Game.States;
using Game.UI;
using Injection;
using Platform;

namespace Game.AutoPlay;

/// <summary>
/// The bot player behind --autoplay. Each frame it looks at the hotel, picks what a sensible player would do next
/// and does it as a person would: it walks there along the walkable surface by steering relative to the camera,
/// lets go of the stick on the spot so the player's own states do the work, and taps the buttons of the screens
/// that open. It never writes to a model and never moves the player itself. One bot per session.
/// </summary>
public sealed class AutoPlayer : Component
{
    private const float ArriveWaitSeconds = 2.5f;
    private const double GiveUpSeconds = 10.0;
    private const int ReplansBeforeGivingUp = 3;
    private const float NoHeadwaySeconds = 2f;

    // Each kind of job costs the seconds it takes to walk there plus a handicap (lower goes first): the elevator at
    // once, then spending, since purchases move the hotel on, then the desk, since every guest served fills a room
    // that would stand empty, then beds and paper, collecting last (walking over a pile collects it anyway). A job
    // that waits grows slowly cheaper, so in a hotel always busy at the desk nothing starves. Tuned on hotel 1: a
    // desk handicap of 0 instead of -4 reaches the elevator some 40 game minutes later.
    private readonly IBotDecision[] _decisions =
    {
        new DeliverPaperDecision(), new SpotDecision(ItemType.ReceptionDesk), new SpotDecision(ItemType.Clean),
        new FetchPaperDecision(), new ThrowSpareRollsDecision(), new TravelDecision(), new BuyDecision(),
        new CollectCashDecision(),
    };

    private static readonly float[] Handicap = { 0f, -4f, 0.5f, 1f, 8f, -1000f, -6f, 1f };
    private const float WaitDiscount = 0.02f;

    private readonly double[] _wantedSince = new double[8];
    private readonly ItemController?[] _picks = new ItemController?[8];

    private IBotScreen[] _screens = Array.Empty<IBotScreen>();
    private readonly BotSight _sight = new();
    private readonly BotWalker _walker = new();
    private IBotHand _clicker = new BotClicker();
    private AdWatcher _ads = new();
    private IntroButtons? _intro;

    private GameSession? _session;
    private SteeringNoise? _noise;
    private GameManager? _manager;
    private ItemController? _goal;
    private IBotDecision? _decision;
    private Vector3 _standAt;
    private bool _engaged;
    private float _waited;
    private int _replans;
    private long _walletSeen;
    private float _sameWallet;
    private Context? _viewOf;
    private readonly RegistryCopy _registry = new();
    private ItemController? _registered;
    private GameView? _view;

    /// <summary>The spot the bot is going to or working on, if any.</summary>
    public ItemController? Goal => _goal;

    /// <summary>
    /// Adds the bot to <paramref name="session"/>'s boot scene. <paramref name="steeringNoise"/> (0 to 1) mixes
    /// random wobble into the steering, seeded by <paramref name="seed"/>, for soak runs. <paramref name="hands"/>
    /// says whether it presses the screens with a finger or with only the keyboard or only a gamepad; with keys or a
    /// pad it also presses Accept and Play on the way in (a finger leaves that to <c>IntroAutoPass</c>).
    /// </summary>
    public static AutoPlayer Attach(GameSession session, int seed = 0, float steeringNoise = 0f, BotHands hands = BotHands.Pointer)
    {
        var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        bot._session = session;
        if (hands != BotHands.Pointer)
        {
            var keys = new BotKeyHand(gamepad: hands == BotHands.Gamepad);
            bot._clicker = keys;
            bot._ads = new AdWatcher { KeyHand = keys };
            bot._intro = new IntroButtons();
        }
        bot._screens = new IBotScreen[] { new BoosterScreen(), new LevelUpScreen(), new RoomUpgradeScreen(seed), new HotelsScreen() };
        if (steeringNoise > 0f) bot._noise = new SteeringNoise(seed, steeringNoise);
        return bot;
    }

    protected override void Update()
    {
        if (_session == null) return;
        var runtime = _session.Runtime;
        // Nothing of the game can be reached under an ad or the consent form: answer it first, hands off the stick.
        if (_ads.Answer(runtime.Ads, runtime.Clock.UnscaledTime))
        {
            LetGo(runtime);
            return;
        }
        var dt = Time.DeltaTime;
        var context = _session.Context;
        if (context == null || context.Get<GameStateManager>().Current is not GamePlayState
            || context.Get<GameManager>() is not { Player: { } player } manager)
        {
            LetGo(runtime);
            _manager = null;
            if (_intro != null) PassIntro(runtime);
            return;
        }
        if (manager != _manager)
        {
            _manager = manager;
            _view = null;
            Forget();
            _sight.GivenUp.Clear();
        }
        _sight.Look(context, manager, player, runtime.Clock.Time);

        if (_clicker.IsBusy)
        {
            _clicker.Step(runtime, dt);
            return;
        }
        for (var i = 0; i < _screens.Length; i++)
        {
            if (_screens[i].ButtonToPress(_sight) is not { } button) continue;
            LetGo(runtime);
            _clicker.Tap(runtime, button);
            return;
        }
        Play(runtime, player, dt);
    }

    // With keys or a pad the bot also goes the way in itself (the splash and the menu, where no bot screen opens).
    private void PassIntro(Runtime runtime)
    {
        if (_clicker.IsBusy) _clicker.Step(runtime, Time.UnscaledDeltaTime);
        else if (_intro!.ToPress(runtime) is { } button) _clicker.Tap(runtime, button);
    }

    // The stick is let go with the bot, so the player does not walk on by itself.
    protected override void OnDestroy() => _session?.Runtime.Steering.Release();

    private void Play(Runtime runtime, PlayerController player, float dt)
    {
        var working = (player.State as PlayerItemState)?.Item;
        if (_goal != null && !GoalStillWanted(working)) Forget();
        if (_goal == null && !Choose(runtime, player)) return;

        if (working == _goal)
        {
            if (!_engaged) _walletSeen = _sight.Wallet;
            _engaged = true;
            LetGo(runtime);
            // A pile or purchase spot that takes or gives nothing (a level the progress does not allow yet) is left.
            if (player.State is PlayerOnItemState && SameWallet(dt) > NoHeadwaySeconds) GiveUp(runtime);
            return;
        }
        if (_walker.IsWalking)
        {
            Walk(runtime, player, dt);
            return;
        }
        LetGo(runtime);
        _waited += dt;
        // Standing in a spot that never ends by itself (an empty pile) keeps the player from the goal: step over.
        if (working != null && player.State is PlayerOnItemState && _waited > 1.2f) StartWalk(runtime, player);
        if (_waited > ArriveWaitSeconds) GiveUp(runtime);
    }

    private float SameWallet(float dt)
    {
        if (_sight.Wallet != _walletSeen)
        {
            _walletSeen = _sight.Wallet;
            _sameWallet = 0f;
        }
        else _sameWallet += dt;
        return _sameWallet;
    }

    private bool GoalStillWanted(ItemController? working)
    {
        if (_engaged) return working == _goal && !_decision!.IsDone(_sight, _goal!);
        // A spot taken by a cleaner or retired by its facility is no longer worth walking to.
        return IsRegistered(_goal!) || working == _goal;
    }

    private bool Choose(Runtime runtime, PlayerController player)
    {
        var now = runtime.Clock.Time;
        var chosen = -1;
        var cheapest = double.MaxValue;
        var at = player.Transform.Position;
        var speed = MathF.Max(0.5f, player.Model.WalkSpeed);
        for (var i = 0; i < _decisions.Length; i++)
        {
            var spot = _decisions[i].Pick(_sight);
            _picks[i] = spot != null && _sight.Open(spot) ? spot : null;
            if (_picks[i] == null)
            {
                _wantedSince[i] = now;
                continue;
            }
            var cost = Vector3.Distance(at, _picks[i]!.Transform.Position) / speed + Handicap[i]
                - (now - _wantedSince[i]) * WaitDiscount;
            if (cost < cheapest) (chosen, cheapest) = (i, cost);
        }
        if (chosen < 0)
        {
            LetGo(runtime);
            return false;
        }
        _wantedSince[chosen] = now;
        _goal = _picks[chosen];
        _decision = _decisions[chosen];
        _standAt = StandingPoint.For(_goal!, _manager!.Items, runtime.Navigation.Surface?.Grid);
        _replans = 0;
        StartWalk(runtime, player);
        return true;
    }

    private void StartWalk(Runtime runtime, PlayerController player)
    {
        _waited = 0f;
        var surface = runtime.Navigation.Surface;
        if (surface == null || !surface.IsConfigured || !_walker.Start(surface, player.Transform.Position, _standAt))
            GiveUp(runtime);
    }

    private void Walk(Runtime runtime, PlayerController player, float dt)
    {
        if (!_walker.Step(player.Transform.Position, dt, out var direction))
        {
            LetGo(runtime);
            return;
        }
        if (_walker.IsStuck)
        {
            if (++_replans > ReplansBeforeGivingUp) GiveUp(runtime);
            else StartWalk(runtime, player);
            return;
        }
        if (_noise != null) direction = _noise.Wobble(direction, dt);
        Steer(runtime, direction);
    }

    /// <summary>Holds the stick so that the player heads along <paramref name="world"/> (X, Z) as seen from the camera.</summary>
    private void Steer(Runtime runtime, Vector2 world)
    {
        var length = world.Length();
        if (length < 1e-4f)
        {
            LetGo(runtime);
            return;
        }
        var cameraYaw = View().CameraController.Transform.LocalEulerAngles.Y;
        var angle = MathF.Atan2(world.X, world.Y) - cameraYaw * (MathF.PI / 180f);
        runtime.Steering.Hold(MathF.Sin(angle) * length, MathF.Cos(angle) * length);
    }

    // Bound once per session: found again only in another context or hotel.
    private GameView View()
    {
        var context = _session!.Context;
        if (_view == null || context != _viewOf) (_viewOf, _view) = (context, context.Get<GameView>());
        return _view!;
    }

    private void GiveUp(Runtime runtime)
    {
        if (_goal != null) _sight.GivenUp.Add(_goal, runtime.Clock.Time + GiveUpSeconds);
        Forget();
        LetGo(runtime);
    }

    private void Forget()
    {
        _goal = null;
        _decision = null;
        _engaged = false;
        _waited = 0f;
        _sameWallet = 0f;
        _walker.Stop();
    }

    private static void LetGo(Runtime runtime)
    {
        if (runtime.Steering.IsHeld) runtime.Steering.Release();
    }

    private bool IsRegistered(ItemController spot)
    {
        // A spot found in the registry is still there while the registry has not changed.
        if (!_registry.Compare(_manager!.Items) && spot == _registered) return true;
        _registered = null;
        for (var i = 0; i < _registry.Count; i++)
            if (_registry[i] == spot) _registered = spot;
        return _registered != null;
    }
}
