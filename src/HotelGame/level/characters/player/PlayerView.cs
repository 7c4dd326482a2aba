using System.Numerics;
using Game;
using Game.Core;
using Game.Level.Player.PlayerState;
using Platform;

/// <summary>
/// The player's body: the bottom slot of its carried stack, the point flying cash aims at, and the sound that goes
/// with what it is doing (walking, cleaning, serving at the reception; silence otherwise).
/// </summary>
public sealed class PlayerView : UnitView
{
    public const string CleaningStateKey = "PlayerCleaningState";

    private const float _inventoryHeight = 0.45f;

    /// <summary>The player view created last; rooms play the clean-done sound through it.</summary>
    private static readonly PerRuntime<PlayerView> WorldInstance = new();

    public static PlayerView? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    internal Transform _inventoryHolder = null!;
    internal Transform _aimTransform = null!;

    /// <summary>Simple class name of the current player state.</summary>
    public string _currentState = "";

    internal AudioSource _audioSource = null!;
    public AudioSource cleanDone = null!;
    public AudioClip? walkingSound;
    public AudioClip? cashCollecting;
    public AudioClip? playerReception;
    public AudioClip? playerCleaning;
    public AudioClip? cleamdoneClip;

    public Vector3 InventoryPosition => _inventoryHolder.Position;

    public Vector3 AimPosition => _aimTransform.Position;

    /// <summary>World units between two carried rolls.</summary>
    public float InventoryHeight => _inventoryHeight;

    /// <summary>The source of the state sounds.</summary>
    public AudioSource StateSound => _audioSource;

    /// <summary>Takes the type of the player's new state and starts or stops the sound that belongs to it.</summary>
    public Type CurrentState
    {
        set
        {
            _currentState = value.Name;
            switch (_currentState)
            {
                case nameof(PlayerWalkState):
                    PlayStateSound(walkingSound);
                    break;
                case nameof(PlayerCleaningState):
                    PlayStateSound(playerCleaning);
                    PlayerPrefs.SetInt(CleaningStateKey, 1);
                    PlayerPrefs.Save();
                    break;
                case nameof(PlayerReceptionState):
                    PlayStateSound(playerReception);
                    break;
                default:
                    _audioSource.Stop();
                    _audioSource.GameObject.SetActive(false);
                    break;
            }
            if (Log.IsLogsEnabled) Log.Info(StateLogLines.Current(value));
        }
    }

    protected override void Awake() => Instance = this;

    private void PlayStateSound(AudioClip? clip)
    {
        _audioSource.GameObject.SetActive(true);
        _audioSource.Clip = clip;
        _audioSource.Play();
    }
}
