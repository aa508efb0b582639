/*
 * Holds an object's placement relative to its parent and the links that form the object tree. Only
 * local values are stored; world position, rotation, scale and matrices are worked out on each
 * read by recursing up the parents, so moving a parent moves its descendants with nothing to
 * refresh. World setters go the other way, turning the value into the parent's space before
 * storing it. SetParent keeps the parent reference and the parent's child list in step, and the
 * order of that list is the sibling order.
 */
using System.Numerics;
using Varnholt.Engine.Mathx;

namespace Varnholt.Engine.Core;

/// <summary>
/// Position, rotation and scale relative to a parent, and the children in sibling order
/// (later siblings draw on top in the UI).
/// </summary>
public sealed class Transform
{
    public GameObject GameObject { get; }
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    internal readonly List<Transform> children = new();

    /// <summary>Set when the object carries a UI rectangle: its anchor point shifts the local origin.</summary>
    internal UI.UiRect? UiRect;

    internal Transform(GameObject owner) => GameObject = owner;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public ChildList Children => new(children);
    public string Name => GameObject.Name;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    /// <summary>
    /// The raw stored value: for a UI object it leaves out the anchor offset, which Position
    /// includes.
    /// </summary>
    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    /// <summary>
    /// Normalised on the way in, so repeated multiplication of rotations does not drift away from
    /// unit length.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set => localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => localRotation = Euler.ToQuaternion(value);
    }

    /// <summary>
    /// Matrices and Position start from this, not from localPosition, so the anchor shift reaches
    /// children too.
    /// </summary>
    Vector3 localOrigin => UiRect == null ? localPosition : localPosition + UiRect.AnchorOffset();

    /// <summary>Where this transform puts its own space in its parent's: the first factor of <see cref="LocalToWorldMatrix"/>.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localOrigin);

    /// <summary>
    /// Vectors are rows here, so the left factor applies first: own space to parent's, then on up
    /// to the world.
    /// </summary>
    public Matrix4x4 LocalToWorldMatrix => parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorldMatrix;

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get => parent == null ? localOrigin : Vector3.Transform(localOrigin, parent.LocalToWorldMatrix);
        // Subtracts the anchor offset that the getter adds: with an offset of 40, setting a root
        // to 100 stores 60 and reads back 100.
        set
        {
            var local = parent == null ? value : Vector3.Transform(value, parent.WorldToLocalMatrix);
            localPosition = UiRect == null ? local : local - UiRect.AnchorOffset();
        }
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right factor first, the reverse of the matrix order above.
        get => parent == null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The product of the scales up the tree (ignores skew from rotated parents).</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // The walk starts at the new parent itself, so parenting to oneself throws as well, before
        // anything has changed.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot be its own ancestor");
        // World values and the active state must be read before the links change, since they all
        // depend on the old parent.
        var wasActive = GameObject.ActiveInHierarchy;
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // These setters already see the new parent, so they convert the saved world values
            // into its space.
            Position = worldPos;
            Rotation = worldRot;
            // A world scale of 6 under a parent scaled by 2 becomes a local 3.
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(div(worldScale.X, ps.X), div(worldScale.Y, ps.Y), div(worldScale.Z, ps.Z));
        }
        // Moving under an inactive parent, or out of one, flips the effective state without a
        // change to the object's own flag, so the world is told the new state.
        if (wasActive != GameObject.ActiveInHierarchy)
            GameObject.World.ActiveChanged(GameObject, !wasActive);
    }

    /// <summary>
    /// A parent flattened to zero on an axis has no inverse there; the world scale is kept as the
    /// local one instead of infinity.
    /// </summary>
    static float div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.World.RootIndex(GameObject);

    /// <summary>
    /// Does nothing for a root. The index is clamped after the removal, so with three children
    /// int.MaxValue becomes 2, the last place.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of names ("Panel/Button"), live objects only.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first live match in sibling order and never backtracks: with two children
            // named "Panel", only the first is searched for "Button". Inactive objects are found
            // too.
            foreach (var c in t.children)
                if (c.GameObject.Name == part && !c.GameObject.Destroyed) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path => parent == null ? Name : parent.Path + "/" + Name;
}
