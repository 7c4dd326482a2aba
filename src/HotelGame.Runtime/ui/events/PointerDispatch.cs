/*
 * Matches pointer event kinds to handler interfaces on a GameObject's components. PointerRouter
 * picks a target with FindHandler, which climbs the parents through HasHandler, and passes it to
 * Send, which calls the handlers on that one object without climbing. Handles and Send each map
 * kinds to interfaces, so a new kind needs a case in both.
 */
namespace Platform.UI;

/// <summary>Finds and calls the handlers of a pointer event on an object, without allocating.</summary>
internal static class PointerDispatch
{
    /// <summary>The object itself or its nearest ancestor that has an enabled handler of <paramref name="kind"/>.</summary>
    public static GameObject? FindHandler(GameObject? start, PointerEventKind kind)
    {
        // A null start skips the loop, so the result of a hit test that found nothing can be
        // passed straight in.
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler(t.GameObject, kind)) return t.GameObject;
        return null;
    }

    public static bool HasHandler(GameObject target, PointerEventKind kind)
    {
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var c = target.GetComponentAt(i);
            if (c.IsActiveAndEnabled && Handles(c, kind)) return true;
        }
        return false;
    }

    /// <summary>Calls every enabled handler of <paramref name="kind"/> on <paramref name="target"/>; false when there was none.</summary>
    public static bool Send(GameObject? target, PointerEventKind kind, PointerEventData data)
    {
        // The target may have been picked at pointer-down and destroyed or deactivated since, so
        // its state is checked at each send.
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var sent = false;
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var c = target.GetComponentAt(i);
            // Tested right before each call, so a component that an earlier handler in this loop
            // disabled is skipped.
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case PointerEventKind.Down when c is IPointerDownHandler h: h.OnPointerDown(data); sent = true; break;
                case PointerEventKind.Up when c is IPointerUpHandler h: h.OnPointerUp(data); sent = true; break;
                case PointerEventKind.Click when c is IPointerClickHandler h: h.OnPointerClick(data); sent = true; break;
                case PointerEventKind.Drag when c is IDragHandler h: h.OnDrag(data); sent = true; break;
                case PointerEventKind.Scroll when c is IScrollHandler h: h.OnScroll(data); sent = true; break;
                case PointerEventKind.Enter when c is IPointerEnterHandler h: h.OnPointerEnter(data); sent = true; break;
                case PointerEventKind.Exit when c is IPointerExitHandler h: h.OnPointerExit(data); sent = true; break;
            }
        }
        return sent;
    }

    /// <summary>
    /// Enter and Exit accept either interface, so an object with only an exit handler can still
    /// become the hovered one and hear the pointer leave.
    /// </summary>
    private static bool Handles(Component c, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => c is IPointerDownHandler,
        PointerEventKind.Up => c is IPointerUpHandler,
        PointerEventKind.Click => c is IPointerClickHandler,
        PointerEventKind.Drag => c is IDragHandler,
        PointerEventKind.Enter or PointerEventKind.Exit => c is IPointerEnterHandler or IPointerExitHandler,
        _ => c is IScrollHandler,
    };
}
