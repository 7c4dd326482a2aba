using System.Numerics;
using Core;
using Game.UI;
using Platform;
using Platform.UI;

namespace Game.Modules.UISprites;

/// <summary>
/// Flies bursts of progress sprites from a screen point to the HUD's progress icon, one sprite every
/// <see cref="_spawnDelay"/> seconds of game time counted from the award (not from the frame that happened to
/// start the one before), and reports each arrival. A burst started while another is in flight adds to it, so the
/// last arrival of all of them ends both.
/// </summary>
public sealed class UISpritesModuleView : BehaviourComponent
{
    public const float _spawnDelay = 0.1f;
    public const float _spriteRadius = 325f;
    public const string SpriteName = UISpriteNames.Star;
    public const float SpriteSize = 32f;
    public const string LandingClip = "pop-up";

    // The clock sums frame lengths; a sprite whose time has come by this much is due.
    private const double Slack = 1e-6;

    internal RectTransform _progressSprite = null!;
    internal ComponentPoolFactory _progressSpritePool = null!;
    internal RectTransform _layer = null!;
    internal HudSound? _landing;
    private readonly List<SpriteView> _flying = new();
    private readonly List<Burst> _bursts = new();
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
        _bursts.Add(new Burst(count, Now, Local(startScreenPoint)));
        LaunchDue();
    }

    protected override void Update() => LaunchDue();

    /// <summary>Ends every burst at once: the sprites go back to the pool and nothing more is reported.</summary>
    public void StopAll()
    {
        _bursts.Clear();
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

    /// <summary>Launches every sprite whose time has come, each as of its own time.</summary>
    private void LaunchDue()
    {
        var now = Now;
        for (var b = 0; b < _bursts.Count; b++)
        {
            var burst = _bursts[b];
            while (burst.Left > 0 && now >= burst.Next - Slack)
            {
                Launch(burst.Start, burst.Next);
                burst.Left--;
                burst.Next += _spawnDelay;
            }
            _bursts[b] = burst;
        }
        for (var b = _bursts.Count - 1; b >= 0; b--)
            if (_bursts[b].Left == 0) _bursts.RemoveAt(b);
    }

    private void Launch(Vector3 start, double at)
    {
        _onMoveComplete ??= OnMoveComplete;
        var sprite = _progressSpritePool.Get<SpriteView>();
        if (sprite == null)
        {
            // A sprite that cannot be shown still counts, so the burst ends and the progress arrives.
            Arrive();
            return;
        }
        sprite.Transform.LocalPosition = start;
        sprite.Transform.LocalScale = Vector3.Zero;
        var r = GameRandom.InsideUnitSphere * _spriteRadius;
        sprite.ON_MOVE_COMPLETE += _onMoveComplete;
        _flying.Add(sprite);
        sprite.DoIntroAnimation(start + new Vector3(r.X, r.Y, 0f), Local(_progressSprite.ScreenPivot), at);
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

    private double Now => Runtime.Current.Clock.Time;

    private Vector3 Local(Vector2 screenPoint)
    {
        var local = _layer.ScreenToLocal(screenPoint);
        return new Vector3(local.X, local.Y, 0f);
    }
}
