using Platform;

namespace Game.Sound;

/// <summary>The sound objects of the gameplay scene: the money sounds and the gameplay cues, on the start object.</summary>
public static class GameplaySounds
{
    public static void AddTo(GameObject start)
    {
        var audio = start.AddComponent<GameplayAudio>();
        audio.cashplayNow = OneShotObject.Create(start.Transform, "CashPlayNow", SoundClips.Cash, 0.2f, loop: false);
        audio.cashFly = OneShotObject.Create(start.Transform, "CashFly", SoundClips.CashFly, 1f, loop: true);
        SoundManager.AddTo(start);
    }
}
