using System.Numerics;

namespace Vexo.Engine.Scene;

/// <summary>
/// The position, rotation and scale of a scene object relative to its parent, and its place among its siblings.
/// World space has x to the right, y up and z away from the viewer; a positive rotation about z turns
/// counter-clockwise on screen.
/// </summary>
public class Transform : Component
{
    [NotCloned]
    private readonly List<Transform> _children = new();

    [NotCloned]
    private Transform? _parent;

    [NotCloned]
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    [NotCloned]
    private bool _isDirty = true;

    // Copied by CopyLocalValuesFrom, which also invalidates the cached matrix.
    [NotCloned]
    private Vector3 _localPosition;

    [NotCloned]
    private Quaternion _localRotation = Quaternion.Identity;

    [NotCloned]
    private Vector3 _localScale = Vector3.One;

    /// <summary>The parent, or null for a root; setting it keeps the world position.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The top of this transform's tree.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            AssignLocalPosition(value);
            OnLocalPositionAssigned();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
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

    /// <summary>The local rotation as angles in degrees, applied about z, then x, then y; each in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEulerDegrees(_localRotation);
        set => LocalRotation = Rotations.FromEulerDegrees(value);
    }

    /// <summary>The position in world space.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>The rotation in world space.</summary>
    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>The world rotation as angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEulerDegrees(Rotation);
        set => Rotation = Rotations.FromEulerDegrees(value);
    }

    /// <summary>The scale in world space, ignoring the skew that rotated parents can add.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>The matrix from local to world space (row vectors: v * M).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_isDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorldMatrix;
                _isDirty = false;
            }

            return _localToWorld;
        }
    }

    /// <summary>The matrix from world to local space.</summary>
    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The position among the siblings (or among the roots).</summary>
    public int SiblingIndex => _parent is null ? SceneObject.World.Scene.RootIndexOf(SceneObject) : _parent._children.IndexOf(this);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    public Transform GetChild(int index) => _children[index];

    /// <summary>Whether this transform is the given one or lies below it.</summary>
    public bool IsChildOf(Transform parent)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, parent))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A descendant by a path of child names separated by "/" (inactive children included), or null.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Moves this transform under a new parent (null for a root), keeping its world position, rotation and
    /// scale when <paramref name="worldPositionStays"/> is set, or its local values otherwise.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent))
        {
            return;
        }

        if (parent is not null)
        {
            if (parent.IsChildOf(this))
            {
                throw new ArgumentException("A transform cannot be parented to itself or to one of its descendants.", nameof(parent));
            }

            if (parent.SceneObject.IsPrototype != SceneObject.IsPrototype)
            {
                throw new InvalidOperationException("Templates and scene objects cannot be parented to each other; instantiate the template first.");
            }
        }

        SceneObject.World.Scene.Reparent(this, parent, worldPositionStays);
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneObject.World.Scene.SetRootIndex(SceneObject, index);
            return;
        }

        var siblings = _parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        if (!SceneObject.IsPrototype)
        {
            SceneObject.World.Layout.MarkDirty();
        }
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The enabled canvas graphics on this object and below it, so that canvas passes skip branches without
    /// any (sprites, particles and plain nodes inside a canvas).</summary>
    internal int UiGraphics { get; private set; }

    /// <summary>Counts graphics enabled (or disabled, negative) on this object into it and every ancestor.</summary>
    internal void AddUiGraphics(int count)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            t.UiGraphics += count;
        }
    }

    /// <summary>Rewires parent and children without any lifecycle calls; the scene registry decides those.</summary>
    internal void LinkParent(Transform? parent, bool worldPositionStays)
    {
        var worldPosition = worldPositionStays ? Position : default;
        var worldRotation = worldPositionStays ? Rotation : default;
        var worldScale = worldPositionStays ? LossyScale : default;
        var graphics = UiGraphics;
        if (graphics != 0)
        {
            _parent?.AddUiGraphics(-graphics);
            parent?.AddUiGraphics(graphics);
        }

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }

        MarkDirty();
        OnParentLinked();
    }

    /// <summary>Takes over the place, the local values and the children of another transform (when a rectangle
    /// transform replaces a plain one).</summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        UiGraphics = old.UiGraphics;
        _parent = old._parent;
        if (_parent is not null)
        {
            _parent._children[_parent._children.IndexOf(old)] = this;
        }

        foreach (var child in old._children)
        {
            child._parent = this;
            _children.Add(child);
        }

        old._children.Clear();
        old._parent = null;
        MarkDirty();
        OnTookOver(old._localPosition);
    }

    /// <summary>Called after <see cref="TakeOver"/> with the old transform's local position.</summary>
    private protected virtual void OnTookOver(Vector3 oldLocalPosition) => OnParentLinked();

    internal void CopyLocalValuesFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>Sets the local position without telling a derived transform (which derives it itself).</summary>
    private protected void AssignLocalPosition(Vector3 value)
    {
        _localPosition = value;
        MarkDirty();
    }

    /// <summary>Called after the local position (or the world position) was set from outside.</summary>
    private protected virtual void OnLocalPositionAssigned()
    {
    }

    /// <summary>Called after the transform was linked to a parent (or none), or took over another's place.</summary>
    private protected virtual void OnParentLinked()
    {
    }

    /// <summary>Invalidates the cached world matrix of this transform and its descendants. A dirty transform's
    /// descendants are always dirty, so the walk stops at the first one already marked.</summary>
    protected void MarkDirty()
    {
        if (_isDirty)
        {
            return;
        }

        _isDirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private static float SafeDivide(float a, float b) => b == 0f ? a : a / b;
}
