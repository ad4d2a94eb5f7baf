namespace Gravewall.Platform;

/// <summary>
/// Placement of an object relative to its parent: position, rotation and scale, with world values
/// derived through the parent chain. Rotations follow the usual quaternion rules: <c>a * b</c> turns by
/// <c>b</c> first, then by <c>a</c>.
/// </summary>
public class Transform : Component, IPoseTarget
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private PoseWatchers watchers;

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>
    /// Goes up by one on every write to the local position, rotation or scale and on every change of
    /// parent, so that whoever keeps something worked out from the placement can tell it still holds.
    /// </summary>
    internal int Version { get; private set; }

    ref PoseWatchers IPoseTarget.Watchers => ref watchers;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set
        {
            localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
            Moved();
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>World scale, exact for hierarchies without skew.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        var inParent = localPosition + Vector3.Transform(localScale * local, localRotation);
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        return Vector3.Transform(inParent - localPosition, Quaternion.Inverse(localRotation)) / localScale;
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>, given in local or world space.</summary>
    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        if (worldSpace)
            Rotation = turn * Rotation;
        else
            LocalRotation = localRotation * turn;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves the object under a new parent (or to the root), keeping its world placement unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");

        var go = GameObject;
        bool wasLive = go.IsLive;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        if (Parent is null)
            go.Scene.RemoveRoot(go);
        else
            Parent.children.Remove(this);

        Parent = parent;
        Moved();
        if (parent is null)
            go.Scene.AddRoot(go);
        else
            parent.children.Add(this);

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            localScale = parent is null ? scale : scale / parent.LossyScale;
        }
        go.Scene.OnParentChanged(go, wasLive);
    }

    /// <summary>A descendant by name, or by a path such as "Panel/Button".</summary>
    public Transform? Find(string path)
    {
        Transform? at = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in at!.children)
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            at = next;
        }
        return at;
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.RootIndex(GameObject) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Puts the object last among its siblings, which draws it on top in the UI.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    // Whatever was worked out from the placement, and any pose that wrote it, learns of the change.
    private void Moved()
    {
        Version++;
        watchers.Tell();
    }

    internal void DetachForDestroy()
    {
        if (Parent is null)
            GameObject.Scene.RemoveRoot(GameObject);
        else
            Parent.children.Remove(this);
        Parent = null;
        Moved();
    }
}
