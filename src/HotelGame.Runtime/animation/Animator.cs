namespace Platform;

/// <summary>
/// Plays named animation states on a few layers. Layer 0 always shows; higher layers are overlays blended in by
/// their weight. Each layer remembers its state and how far into it it is, which is what the renderer poses a
/// character from. States are declared with <see cref="AddState"/> before they are played; time runs on game
/// time while the component is enabled, so a paused game or a switched-off animator holds the pose.
/// </summary>
public sealed class Animator : Component
{
    public const int MaxLayers = 4;

    private readonly List<string> _stateNames = new();
    private readonly List<float> _stateLengths = new();
    private readonly int[] _layerState = { -1, -1, -1, -1 };
    private readonly float[] _layerTime = new float[MaxLayers];
    private readonly float[] _layerWeight = { 1f, 0f, 0f, 0f };

    /// <summary>Multiplies how fast time runs in every state.</summary>
    public float Speed { get; set; } = 1f;

    public int StateCount => _stateNames.Count;

    /// <summary>Declares a state; <paramref name="length"/> is its clip's length in seconds (normalised times use it).</summary>
    public void AddState(string name, float length = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"State \"{name}\" needs a length above 0");
        if (_stateNames.Contains(name)) throw new InvalidOperationException($"{this} already has a state \"{name}\"");
        _stateNames.Add(name);
        _stateLengths.Add(length);
    }

    public bool HasState(string name) => _stateNames.IndexOf(name) >= 0;

    /// <summary>Starts <paramref name="stateName"/> on <paramref name="layer"/> at a fraction of its length.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var state = StateIndex(stateName);
        Start(layer, state, normalizedTime * _stateLengths[state]);
    }

    /// <summary>Starts <paramref name="stateName"/> on <paramref name="layer"/> at <paramref name="fixedTime"/> seconds in.</summary>
    public void PlayInFixedTime(string stateName, int layer = 0, float fixedTime = 0f) =>
        Start(layer, StateIndex(stateName), fixedTime);

    /// <summary>Moves every playing layer on by <paramref name="deltaTime"/> seconds (0 applies a new state at once).</summary>
    public void Update(float deltaTime)
    {
        var step = deltaTime * Speed;
        for (var i = 0; i < MaxLayers; i++)
            if (_layerState[i] >= 0) _layerTime[i] += step;
    }

    /// <summary>Sets how strongly an overlay layer shows, clamped to [0, 1]; layer 0 always shows fully.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        CheckLayer(layer);
        if (layer == 0) return;
        _layerWeight[layer] = Math.Clamp(weight, 0f, 1f);
    }

    public float GetLayerWeight(int layer)
    {
        CheckLayer(layer);
        return _layerWeight[layer];
    }

    /// <summary>The state playing on <paramref name="layer"/>, or null before anything played there.</summary>
    public string? GetCurrentStateName(int layer = 0)
    {
        CheckLayer(layer);
        var state = _layerState[layer];
        return state < 0 ? null : _stateNames[state];
    }

    /// <summary>Seconds since the state on <paramref name="layer"/> started, counting its start offset.</summary>
    public float GetStateTime(int layer = 0)
    {
        CheckLayer(layer);
        return _layerTime[layer];
    }

    /// <summary>How far through its clip the state on <paramref name="layer"/> is, wrapping each loop.</summary>
    public float GetNormalizedTime(int layer = 0)
    {
        CheckLayer(layer);
        var state = _layerState[layer];
        if (state < 0) return 0f;
        var t = _layerTime[layer] / _stateLengths[state];
        return t - MathF.Floor(t);
    }

    protected internal override void Update() => Update(Time.DeltaTime);

    private void Start(int layer, int state, float time)
    {
        CheckLayer(layer);
        _layerState[layer] = state;
        _layerTime[layer] = time;
    }

    private int StateIndex(string stateName)
    {
        var index = stateName == null ? -1 : _stateNames.IndexOf(stateName);
        if (index < 0)
        {
            var known = _stateNames.Count == 0 ? "none" : string.Join(", ", _stateNames);
            throw new InvalidOperationException($"{this} has no animation state \"{stateName}\" (known states: {known})");
        }
        return index;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= MaxLayers)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"An animator has layers 0 to {MaxLayers - 1}");
    }
}
