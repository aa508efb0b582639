using Varnholt.Engine.Core;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Shops;

/// <summary>
/// Shows only the rows of a scrolled list that lie wholly inside its view, since nothing clips what is
/// drawn outside the view. The list and its rows are anchored and pivoted at their tops (the list at the
/// view's top, each row at the list's top), so heights add up along the local positions.
/// </summary>
public sealed class ScrollCulling : Component
{
    public UiRect View = null!;
    public UiRect Content = null!;
    /// <summary>The list's scroll bar: a scroll shows the rows it brings in at once, not a frame later.</summary>
    public Scrollbar? Scrollbar;

    protected override void Start() => Scrollbar?.OnValueChanged.AddListener(_ => Cull());

    protected override void Update() => Cull();

    public void Cull()
    {
        var listTop = Content.Transform.LocalPosition.Y;
        var viewHeight = View.Size.Y;
        foreach (var row in Content.Transform.Children)
        {
            if (row.GameObject.GetComponent<UiRect>() is not { } rect) continue;
            var top = listTop + row.LocalPosition.Y;
            var bottom = top - rect.Size.Y;
            row.GameObject.SetActive(top <= 0.5f && bottom >= -viewHeight - 0.5f);
        }
    }
}
