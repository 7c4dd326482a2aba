using System.Numerics;
using Core;
using Game.Config;
using Game.Domain;
using Game.States;
using Platform;

namespace Game.Menu;

/// <summary>
/// The hotel seen behind the menu: the saved hotel's scene loaded beside the menu, dressed as the player left it
/// (<see cref="MenuHotelLook"/>; nothing in it runs: no play starts), and the game's own camera, drifting slowly to
/// and fro over its first floor.
/// </summary>
public sealed class MenuHotelView : BehaviourComponent
{
    /// <summary>Seconds for one slow sweep there and back.</summary>
    public const float SweepSeconds = 48f;

    /// <summary>How far the camera wanders from the middle of the first floor.</summary>
    public const float SweepMetres = 5f;

    private Transform? _rig;
    private float _time;
    private Action<Scene, LoadSceneMode>? _onSceneLoaded;
    private MenuHotelLook? _look;

    /// <summary>The hotel shown, once its scene is asked for.</summary>
    public int Hotel { get; private set; }

    public static MenuHotelView Build()
    {
        var rig = new GameObject("MenuCamera", false);
        CameraRig.AddArm(rig.Transform);
        var view = rig.AddComponent<MenuHotelView>();
        view._rig = rig.Transform;
        rig.SetActive(true);
        return view;
    }

    protected override void OnStart()
    {
        var scenes = Runtime.Current.Scenes;
        if (scenes.SceneCount < 2) return;
        Hotel = GameLoadLevelState.ClampHotel(GameModel.Load(GameConfig.Load()).Hotel, scenes.SceneCount);
        scenes.SceneLoaded += _onSceneLoaded = OnSceneLoaded;
        scenes.LoadSceneAsync(Hotel, LoadSceneMode.Additive);
    }

    protected override void OnReleaseResources()
    {
        if (_onSceneLoaded != null) Runtime.Current.Scenes.SceneLoaded -= _onSceneLoaded;
        _look?.Dispose();
        _look = null;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.BuildIndex != Hotel || _look != null) return;
        for (var i = 0; i < scene.RootCount; i++)
            if (scene.GetRoot(i).GetComponent<LevelView>() is { } level)
            {
                _look = MenuHotelLook.Dress(level, GameObject);
                return;
            }
    }

    protected override void Update()
    {
        if (_rig == null) return;
        _time += Time.UnscaledDeltaTime;
        var phase = _time / SweepSeconds * MathF.Tau;
        _rig.Position = new Vector3(MathF.Sin(phase) * SweepMetres, 0f, MathF.Sin(phase * 0.5f) * SweepMetres * 0.4f);
        _rig.EulerAngles = new Vector3(0f, MathF.Sin(phase * 0.5f) * 12f, 0f);
    }
}
