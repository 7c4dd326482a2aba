using Core;
using Platform;

namespace Game.Sound;

/// <summary>
/// An object whose activation plays its sound once: it hides itself when the clip has ended, so the next
/// activation plays it again (the cash being paid, one coin after another).
/// </summary>
public sealed class OneShotObject : BehaviourComponent
{
    private AudioSource _source = null!;

    public static GameObject Create(Transform parent, string name, string clip, float length, bool loop)
    {
        var go = new GameObject(name, false, parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundClips.Clip(clip, length);
        source.Loop = loop;
        source.PlayOnAwake = true;
        source.Volume = 0.5f;
        if (!loop) go.AddComponent<OneShotObject>()._source = source;
        return go;
    }

    protected override void Update()
    {
        if (!_source.IsPlaying) GameObject.SetActive(false);
    }
}
