/*
 * Keeps each object's place in the scene tree and turns its local position, rotation and scale
 * into world values. Only local values are stored; matrices, world positions and combined scales
 * are worked out from the parent chain at each read, so moving a parent moves its descendants with
 * nothing to invalidate. SetParent keeps the parent link, the child lists and the scene's root
 * list in step, and has the lifecycle refresh the subtree when its active state flips. Sibling
 * order is list order, which the name searches also follow.
 */
using System.Numerics;

namespace WordWheel.Platform.Core;

/// <summary>Position, rotation and scale of an object relative to its parent; owns the child order.</summary>
public class Transform
{
    internal readonly List<Transform> ChildList = new();
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    Vector3 localEuler;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => ChildList;
    public int ChildCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];
    public string Name => GameObject.Name;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Rotation in degrees about x, y and z, applied z first, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set => localEuler = value;
    }

    public Quaternion LocalRotation
    {
        get => EulerToQuaternion(localEuler);
        set => localEuler = QuaternionToEuler(value);
    }

    /// <summary>
    /// Vectors are rows here, so the leftmost factor applies first: scale, rotate, then move. It
    /// reads the virtual LocalPosition, so an override takes part.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            return Parent == null ? m : m * Parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorld);
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            // With a parent at x = 10 and scale 2, a world x of 14 is stored as local 2.
            LocalPosition = Parent.InverseTransformPoint(value);
        }
    }

    /// <summary>Product of the local scales up the chain (ignores rotation), like a lossy scale.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p.localScale;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // A zero scale anywhere up the chain leaves no inverse; the result is then the local
        // origin.
        if (!Matrix4x4.Invert(LocalToWorld, out var inv)) return Vector3.Zero;
        return Vector3.Transform(world, inv);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so self-parenting is refused too, and throws before any
        // link has changed.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("Cannot parent an object under its own child");
        // World values and active state depend on the parent chain, so they must be read before
        // relinking.
        var world = Position;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        if (Parent != null) Parent.ChildList.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null) parent.ChildList.Add(this);
        else GameObject.Scene.AddRoot(GameObject);
        if (worldPositionStays)
        {
            // The setter converts through the new Parent, already assigned above. Local rotation
            // is left as it was.
            Position = world;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        if (wasActive != GameObject.ActiveInHierarchy) GameObject.Scene.Lifecycle.RefreshTree(GameObject);
        OnParentChanged();
    }

    /// <summary>
    /// World scale 2 under a parent scale of 4 gives 0.5; a zero parent scale keeps the world value
    /// instead of dividing.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => Parent?.ChildList.IndexOf(this) ?? GameObject.Scene.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.ChildList.Remove(this);
        // The index counts positions after removal: moving A in A, B, C to 2 gives B, C, A.
        // Clamping lets int.MaxValue mean last.
        Parent.ChildList.Insert(Math.Clamp(index, 0, Parent.ChildList.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a "/"-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        // Walks the path in place: the play screen looks tiles' parts up while a drag runs, so no split.
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            // The first child with the name wins, with no return to a later namesake if the rest
            // of the path fails.
            foreach (var c in t.ChildList)
                if (part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in ChildList)
        {
            if (c.GameObject.Name == name) return c;
            var f = c.FindDeep(name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>
    /// Writes the fields directly, bypassing any LocalPosition override; parent and children stay
    /// untouched.
    /// </summary>
    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localScale = other.localScale;
        localEuler = other.localEuler;
    }

    const float Deg = MathF.PI / 180f;

    /// <summary>
    /// The "is var z" pattern only names the z rotation, returned as it is when x and y are zero.
    /// </summary>
    public static Quaternion EulerToQuaternion(Vector3 e) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, e.Z * Deg) is var z && e.X == 0 && e.Y == 0
            ? z
            : Quaternion.CreateFromYawPitchRoll(e.Y * Deg, e.X * Deg, e.Z * Deg);

    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Inverse of yaw (y), pitch (x), roll (z).
        float sinp = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push sinp past 1, where Asin gives NaN, so pitch is held at 90 degrees with
        // its sign.
        float pitch = MathF.Abs(sinp) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinp) : MathF.Asin(sinp);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        // Atan2 yields -180 to 180, so a z rotation set as 270 reads back as about -90.
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(pitch / Deg, yaw / Deg, roll / Deg);
    }
}
