using Core;
using Platform;

namespace Game.UI;

/// <summary>
/// One interface sound on its own audio source: a button's click on the HUD canvas, a progress sprite landing, the
/// level-up fanfare. Playing it again restarts it, so quick repeats are each heard.
/// </summary>
public sealed class HudSound : BehaviourComponent
{
    private AudioSource _source = null!;
    private AudioClip _clip = null!;
    private float _volume = 1f;

    public int Plays { get; private set; }

    /// <summary>The click every HUD button under this sound's object makes when pressed.</summary>
    public bool IsClick { get; private set; }

    /// <summary>The click of the buttons above <paramref name="button"/>, if one is set up.</summary>
    public static HudSound? ClickFor(GameObject button)
    {
        for (var t = button.Transform; t != null; t = t.Parent)
        {
            var sound = t.GameObject.GetComponent<HudSound>();
            if (sound != null && sound.IsClick) return sound;
        }
        return null;
    }

    public static HudSound AddClick(GameObject on, string clip, float volume)
    {
        var sound = Add(on, clip, volume);
        sound.IsClick = true;
        return sound;
    }

    /// <summary>Adds the sound, with its own audio source, to <paramref name="on"/>.</summary>
    public static HudSound Add(GameObject on, string clip, float volume)
    {
        var source = on.AddComponent<AudioSource>();
        var sound = on.AddComponent<HudSound>();
        sound._source = source;
        sound._clip = new AudioClip(clip, 0.4f);
        sound._volume = volume;
        return sound;
    }

    public void Play()
    {
        Plays++;
        _source.PlayOneShot(_clip, _volume);
    }
}
