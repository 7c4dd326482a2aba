using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A UI component that takes part in the layout of its object: it may change its own rectangle before it is placed
/// (a list that grows to fit its items) and its children's after (a list placing its items, a scroll view moving its
/// content). Both run during the layout pass, once per frame, in the order the components were enabled.
/// </summary>
public interface ILayoutController
{
    /// <summary>Before this object's rectangle is placed inside a parent of <paramref name="parentSize"/> canvas units.</summary>
    void BeforeLayout(RectTransform self, Vector2 parentSize);

    /// <summary>After this object's rectangle is placed and before its children are.</summary>
    void AfterLayout(RectTransform self);
}
