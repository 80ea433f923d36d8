/*
 * Keeps the local placement of a node in a tree and works out world placement from it on demand.
 * Setters write local values and mark the node and its descendants stale; the next world read goes
 * through Refresh, which first brings the parents up to date and then caches the matrix and
 * rotation. World setters go the other way, turning the value into the parent's space before
 * storing it. SetParent also keeps child lists, scene roots and the lifecycle in step with the new
 * link.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Mathematics;

namespace Marquee.Engine.Objects;

/// <summary>Where an object is: parent, children and local placement; world placement follows the parents.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    /// <summary>
    /// True while the cached matrix and rotation are out of date; starts true because neither has
    /// been computed yet. A stale node's descendants must be stale too, since MarkDirty stops at
    /// the first one it meets.
    /// </summary>
    private bool _dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized so that the rotation matrix built from it in Refresh adds no scaling of
            // its own.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            // The stored value is relative to the parent, so the parent's matrix is undone first.
            // Under an unrotated parent at x = 10 with scale 2, world x = 12 is stored as (12 -
            // 10) / 2 = 1.
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        // Refresh computes parent * local, so multiplying by the parent's inverse on the left
        // gives the local rotation that leads back to the given world value.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>The world scale along the object's own axes, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>
    /// Uses the rotation alone, so position and scale have no effect and the vector keeps its
    /// length, unlike TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation stays as it
        // is.
        if (direction.LengthSquared() > 1e-12f)
            Rotation = MathX.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>The direct child with that name, or a descendant when the name is a path ("a/b").</summary>
    public Transform? Find(string name)
    {
        // Each call resolves one name and hands the rest down: "a/b/c" looks for "a" here, then
        // "b/c" in that child. The first child matching the name settles the result; later
        // siblings with the same name are not searched.
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        var head = slash < 0 ? name : name[..slash];
        foreach (var child in _children)
        {
            if (child.GameObject.Name == head)
                return slash < 0 ? child : child.Find(name[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>
    /// A root counts its place among the scene's roots; without a parent or a scene the index is 0.
    /// </summary>
    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Scene?.Roots.IndexOf(GameObject) ?? 0;

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself; SetParent relies
        // on that to refuse parenting an object to itself as well as to a descendant.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
                return true;
        }

        return false;
    }

    /// <summary>Re-parents; keeps the world placement unless <paramref name="worldPositionStays"/> is false.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"cannot parent {GameObject.Name} under its own child {parent.GameObject.Name}");
        // Read before the links change, because all three are derived through the current parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (Parent is not null)
            Parent._children.Remove(this);
        else
            GameObject.Scene?.RemoveRoot(GameObject);

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            Lifecycle.MoveToScene(GameObject, parent.GameObject.Scene);
        }
        else
        {
            // An object losing its parent becomes a root of the scene it is in, or of the creation
            // scene if it has none; with no engine running the scene stays null.
            var scene = GameObject.Scene ?? EngineRuntime.Current?.Scenes.CreationScene;
            GameObject.Scene = null;
            scene?.AddRoot(GameObject);
            Lifecycle.MoveToScene(GameObject, scene);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Written straight to the field, since setting Position just below marks the node
            // stale. A world scale of 6 under a parent scaled by 2 becomes a local 3.
            _localScale = SafeDivide(worldScale, parentScale);
            Position = worldPosition;
            Rotation = worldRotation;
        }

        // Needed when the local values are kept: no setter has run then, and the cached world
        // placement would still follow the old parent.
        MarkDirty();
        Lifecycle.Refresh(GameObject);
    }

    /// <summary>Cuts a destroyed object loose from its parent.</summary>
    internal void Detach()
    {
        // Only the link is cut; unlike SetParent, this neither adds the object to a scene's roots
        // nor adjusts its local placement.
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// An axis with a zero divisor keeps its numerator, so a parent flattened on one axis doesn't
    /// put infinity or NaN into the local scale.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);

    private void MarkDirty()
    {
        // Refreshing a node refreshes its parents first, so below a stale node everything is
        // already stale and repeated writes stop here.
        if (_dirty)
            return;
        _dirty = true;
        for (var i = 0; i < _children.Count; i++)
            _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty)
            return;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // and the parent's matrix last.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _rotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            // Combined from quaternions rather than extracted from the matrix, which may hold
            // scale and skew; normalizing keeps rounding errors from building up down the
            // hierarchy.
            _rotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }

        _dirty = false;
    }
}
