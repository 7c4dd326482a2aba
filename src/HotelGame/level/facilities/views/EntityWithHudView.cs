public class EntityWithHudView : EntityView
{
    internal EntityHudView _hudView = null!;

    public EntityHudView HudView => _hudView;
}
