/// <summary>
/// Adds a badge view to a facility view; HudView is null until a subclass calls InitHud.
/// </summary>
public abstract class EntityWithHudView : EntityView
{
    private EntityHudView _hudView = null!;

    protected EntityWithHudView(EntityType type) : base(type) { }

    public EntityHudView HudView => _hudView;

    protected void InitHud(EntityHudView hud) => _hudView = hud;
}
