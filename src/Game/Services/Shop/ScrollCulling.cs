using Varnholt.Engine.Core;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Services.Shop;

/// <summary>
/// Shows only the rows of a scrolled list that lie wholly inside its view, since nothing clips what is
/// drawn outside the view. The list and its rows are anchored and pivoted at their tops (the list at the
/// view's top, each row at the list's top), so heights add up along the local positions.
/// </summary>
public sealed class ScrollCulling : Component
{
    public UiRect view = null!;
    public UiRect content = null!;
    /// <summary>The list's scroll bar: a scroll shows the rows it brings in at once, not a frame later.</summary>
    public Scrollbar? scrollbar;

    protected override void Start() => scrollbar?.onValueChanged.AddListener(_ => Cull());

    protected override void Update() => Cull();

    public void Cull()
    {
        var listTop = content.transform.localPosition.Y;
        var viewHeight = view.size.Y;
        foreach (var row in content.transform.Children)
        {
            if (row.gameObject.GetComponent<UiRect>() is not { } rect) continue;
            var top = listTop + row.localPosition.Y;
            var bottom = top - rect.size.Y;
            row.gameObject.SetActive(top <= 0.5f && bottom >= -viewHeight - 0.5f);
        }
    }
}
