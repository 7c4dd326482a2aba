namespace Platform.UI;

/// <summary>A widget the player presses or moves (button, toggle, slider): while enabled it can take the keys' focus.</summary>
public abstract class Selectable : UiBehaviour
{
    /// <summary>Whether it answers the player now; one that does not is passed over by the focus.</summary>
    internal abstract bool TakesInput { get; }

    /// <summary>
    /// Where the keys start when its screen opens, instead of the first widget in reading order: the way on (a page's
    /// Accept), so a first Enter goes on rather than to a side door.
    /// </summary>
    public bool FocusFirst { get; set; }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        GameObject.Runtime.Ui.Focus.Add(this);
    }

    protected internal override void OnDisable()
    {
        GameObject.Runtime.Ui.Focus.Remove(this);
        base.OnDisable();
    }
}
