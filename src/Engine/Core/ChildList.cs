using System.Collections;

namespace Varnholt.Engine.Core;

/// <summary>
/// A transform's children in sibling order, read-only. A foreach over it walks the list itself, so
/// code that visits children every frame makes no enumerator object.
/// </summary>
public readonly struct ChildList(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;
    public Transform this[int index] => children[index];
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
