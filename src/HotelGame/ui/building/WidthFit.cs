using System.Numerics;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// Keeps a group clear of the pieces beside it: on a canvas too narrow for the group and them, it shrinks about its
/// pivot until it fits the width its parent leaves it (a narrow window put the level badge over the wallet and the
/// room cards over the room's looks).
/// </summary>
public sealed class WidthFit : UiBehaviour, ILayoutController
{
    private float _reserve;

    /// <summary>Canvas units of the parent's width that belong to other pieces and the margins.</summary>
    public float Reserve { get => _reserve; set => SetLayoutValue(ref _reserve, value); }

    public void BeforeLayout(RectTransform self, Vector2 parentSize)
    {
        var width = self.SizeDelta.X;
        if (width <= 0f) return;
        var scale = Math.Clamp((parentSize.X - Reserve) / width, 0.1f, 1f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public void AfterLayout(RectTransform self) { }
}
