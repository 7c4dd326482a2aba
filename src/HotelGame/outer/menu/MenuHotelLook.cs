using Game.Config;
using Game.Core;
using Game.UI;
using Injection;
using Platform;

namespace Game.Menu;

/// <summary>
/// The backdrop hotel as the player left it: each facility's own states decide once what it shows (bought places
/// built, unbought ones as play shows them before purchase), on a context of their own that no timer ever ticks,
/// so nothing moves, pays or sells. What only play shows (badges, their rings, the spots' pads) is then hidden.
/// </summary>
public sealed class MenuHotelLook : IDisposable
{
    private readonly Context _context;
    private readonly EntityModule _facilities;

    private MenuHotelLook(Context context, EntityModule facilities)
    {
        _context = context;
        _facilities = facilities;
    }

    /// <summary>Dresses the hotel of <paramref name="level"/>; <paramref name="host"/> carries the unused view the states ask for.</summary>
    public static MenuHotelLook Dress(LevelView level, GameObject host)
    {
        var context = new Context();
        var injector = new Injector(context);
        var config = GameConfig.Load();
        context.Install(new object[] { injector, config, new GameManager(config), level, new Timer(), new HudManager(), host.AddComponent<GameView>() });
        context.ApplyInstall();
        var facilities = new EntityModule(level.GetComponent<EntityModuleView>()
            ?? throw new ContentException($"{level.GameObject.Name} has no {nameof(EntityModuleView)}"));
        injector.Inject(facilities);
        facilities.Initialize();
        HidePlayOnlyMarks(level.GameObject);
        return new MenuHotelLook(context, facilities);
    }

    public void Dispose()
    {
        _facilities.Dispose();
        _context.Dispose();
    }

    private static void HidePlayOnlyMarks(GameObject root)
    {
        var badges = new List<EntityHudView>();
        root.GetComponentsInChildren(badges, includeInactive: true);
        foreach (var badge in badges) badge.GameObject.SetActive(false);
        var spots = new List<SpotMarks>();
        root.GetComponentsInChildren(spots, includeInactive: true);
        foreach (var spot in spots) spot.ShowPad(false);
    }
}
