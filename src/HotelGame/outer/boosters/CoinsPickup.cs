using System.Numerics;
using Core;
using Game;
using Platform;

/// <summary>
/// A coin lying in the hotel: the player touching it gets 10 cash a second later, and while the cash magnet is on
/// a coin within <see cref="attractDistance"/> is pulled toward the player. A coin picked up is saved as picked (per
/// hotel and coin), so it does not come back when the game starts again.
/// </summary>
public sealed class CoinsPickup : GameplayScript, ITriggerHandler
{
    [Injection.Inject] private GameManager _gameManager = null!;

    /// <summary>The coin's place in the level's list of coins, the key of its saved pickup.</summary>
    public int index;

    public const string PlayerTag = "Player";
    public const float SetUpDelay = 0.3f;
    public const float PickupDelay = 1f;

    public float attractDistance = 5f;
    public float forceStrength = 5f;

    private Rigidbody? _body;
    private Transform? _player;
    private bool _warned;
    private bool _picked;

    /// <summary>True once the player touched it; it pays and goes a second later.</summary>
    public bool IsPicked => _picked;

    protected override void OnPlayBegin()
    {
        if (_gameManager.Model.LoadCoinPicked(index))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Delay.Call(this, SetUpDelay, SetUp);
    }

    private void SetUp()
    {
        _body = GameObject.GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        var player = PlayerView.Instance;
        if (player == null)
        {
            Log.Error("No player view found for the coin " + GameObject.Name);
        }
        else
        {
            _player = player.Transform;
            Log.Info("Coin found " + player.GameObject.Name);
        }
        _body.UseGravity = false;
        _body.IsKinematic = false;
    }

    protected override void Update()
    {
        var hub = MainManager.Instance;
        if (hub == null || !hub.is_Magnet || _body == null) return;
        if (_player == null)
        {
            if (!_warned) Log.Warning("Player reference is null, skipping distance calculation.");
            _warned = true;
            return;
        }
        var offset = _player.Position - Transform.Position;
        offset.Y = 0f;
        var distance = offset.Length();
        if (distance >= attractDistance) return;
        var direction = distance < 0.00001f ? Vector3.Zero : offset / distance;
        _body.AddForce(direction * forceStrength);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_picked || !IsPlaying || !other.CompareTag(PlayerTag)) return;
        _picked = true;
        Delay.Call(this, PickupDelay, Pay);
    }

    private void Pay()
    {
        if (!IsPlaying) return;
        // Paid before it is marked: a game closed between the two saves keeps the coin rather than losing its cash.
        MainManager.Instance?.CashMagnet();
        _gameManager.Model.SaveCoinPicked(index);
        GameObject.Destroy(GameObject);
    }
}
