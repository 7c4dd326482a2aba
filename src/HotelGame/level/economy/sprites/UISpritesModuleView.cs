using System.Collections;
using System.Numerics;
using Core;
using Game.UI;
using Platform;
using Platform.UI;

namespace Game.Modules.UISprites;

/// <summary>
/// Flies bursts of progress sprites from a screen point to the HUD's progress icon, one sprite every
/// <see cref="_spawnDelay"/> seconds, and reports each arrival. A burst started while another is in flight adds to
/// it, so the last arrival of all of them ends both.
/// </summary>
public sealed class UISpritesModuleView : BehaviourComponent
{
    public const float _spawnDelay = 0.1f;
    public const float _spriteRadius = 325f;
    public const string SpriteName = UISpriteNames.Star;
    public const float SpriteSize = 32f;
    public const string LandingClip = "pop-up";

    private static readonly WaitForSeconds _wait = new(_spawnDelay);

    internal RectTransform _progressSprite = null!;
    internal ComponentPoolFactory _progressSpritePool = null!;
    internal RectTransform _layer = null!;
    internal HudSound? _landing;
    private readonly List<SpriteView> _flying = new();
    private Action<SpriteView>? _onMoveComplete;
    private int _displayed;
    private int _count;

    public event Action? ON_ONE_FINISHED;

    public event Action<int>? ON_ALL_FINISHED;

    /// <summary>Sprites started or still to start that have not arrived yet.</summary>
    public int InFlight => _count - _displayed;

    /// <summary>The sprites on their way now.</summary>
    public IReadOnlyList<SpriteView> Flying => _flying;

    /// <summary>Builds the sprite layer above the HUD screens on <paramref name="canvas"/>, with its pool.</summary>
    public static UISpritesModuleView Build(GameObject start, UiElement canvas, RectTransform progressIcon, int poolSize = 24)
    {
        var layer = UiElement.Create("ProgressSprites", canvas.Transform, active: false).Stretch();
        var pool = layer.Add<ComponentPoolFactory>();
        pool.Configure(new Template("ProgressSprite", BuildSprite), poolSize);
        layer.Active(true);
        var view = start.AddComponent<UISpritesModuleView>();
        view._progressSprite = progressIcon;
        view._progressSpritePool = pool;
        view._layer = layer.Rect;
        view._landing = HudSound.Add(layer.GameObject, LandingClip, 0.35f);
        return view;
    }

    private static GameObject BuildSprite()
    {
        var sprite = UiElement.Create("ProgressSprite", null).Image("Star", SpriteName).Size(SpriteSize, SpriteSize);
        sprite.Get<Image>().RaycastTarget = false;
        sprite.Add<SpriteView>();
        return sprite.GameObject;
    }

    /// <summary>Starts a burst of <paramref name="count"/> sprites at <paramref name="startScreenPoint"/> (pixels, Y up).</summary>
    public void ShowParticles(int count, Vector2 startScreenPoint)
    {
        if (count <= 0) return;
        _count += count;
        this.StartRoutine(ShowParticlesRoutine(count, startScreenPoint));
    }

    /// <summary>Ends every burst at once: the sprites go back to the pool and nothing more is reported.</summary>
    public void StopAll()
    {
        this.StopAllRoutines();
        for (var i = _flying.Count - 1; i >= 0; i--)
        {
            var sprite = _flying[i];
            sprite.Stop();
            sprite.ON_MOVE_COMPLETE -= _onMoveComplete;
            _progressSpritePool.Release(sprite);
        }
        _flying.Clear();
        _displayed = 0;
        _count = 0;
    }

    private IEnumerator ShowParticlesRoutine(int count, Vector2 startScreenPoint)
    {
        _onMoveComplete ??= OnMoveComplete;
        var start = Local(startScreenPoint);
        for (var i = 0; i < count; i++)
        {
            var sprite = _progressSpritePool.Get<SpriteView>();
            if (sprite == null)
            {
                // A sprite that cannot be shown still counts, so the burst ends and the progress arrives.
                Arrive();
                yield return _wait;
                continue;
            }
            sprite.Transform.LocalPosition = start;
            sprite.Transform.LocalScale = Vector3.Zero;
            var r = GameRandom.InsideUnitSphere * _spriteRadius;
            sprite.DoIntroAnimation(start + new Vector3(r.X, r.Y, 0f), Local(_progressSprite.ScreenPivot));
            sprite.ON_MOVE_COMPLETE += _onMoveComplete;
            _flying.Add(sprite);
            yield return _wait;
        }
    }

    private void OnMoveComplete(SpriteView sprite)
    {
        sprite.ON_MOVE_COMPLETE -= _onMoveComplete;
        _flying.Remove(sprite);
        _progressSpritePool.Release(sprite);
        _landing?.Play();
        Arrive();
    }

    private void Arrive()
    {
        ON_ONE_FINISHED.SafeInvoke();
        _displayed++;
        if (_displayed < _count) return;
        var displayed = _displayed;
        _displayed = 0;
        _count = 0;
        ON_ALL_FINISHED.SafeInvoke(displayed);
    }

    private Vector3 Local(Vector2 screenPoint)
    {
        var local = _layer.ScreenToLocal(screenPoint);
        return new Vector3(local.X, local.Y, 0f);
    }
}
