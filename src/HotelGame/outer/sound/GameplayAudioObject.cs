using Platform;

/// <summary>
/// The gameplay sound object of the boot scene: the flight of cash plays the cash clip softly each time a bill sets
/// off. The spending sound is left empty, so paying plays nothing of its own over the flights.
/// </summary>
public static class GameplayAudioObject
{
    public const string Name = "GameplayAudio";
    public const string CashClip = "cash";

    public static GameplayAudio Build(Transform parent)
    {
        var go = new GameObject(Name, false, parent);
        var audio = go.AddComponent<GameplayAudio>();
        var cashFly = new GameObject("CashFly", false, go.Transform);
        var source = cashFly.AddComponent<AudioSource>();
        source.Clip = new AudioClip(CashClip, 0.3f);
        source.Volume = 0.5f;
        source.PlayOnAwake = true;
        audio.cashFly = cashFly;
        go.SetActive(true);
        return audio;
    }
}
