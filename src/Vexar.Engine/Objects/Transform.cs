namespace Vexar.Engine;

/// <summary>
/// Where an object is, relative to its parent and in the world. It stays readable when the object is inactive or
/// destroyed.
/// </summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;

    // The world values are worked out on demand. Below a stale transform, all are stale.
    [NotCopied]
    private bool _isStale = true;

    [NotCopied]
    private (Matrix4x4 Matrix, Quaternion Rotation, int Version) _world;

    /// <summary>A derived transform that works this out from other things calls <see cref="MarkMoved"/> when they change.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value.LengthSquared() > 0f ? Quaternion.Normalize(value) : Quaternion.Identity;
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public Vector3 LocalEuler
    {
        get => LocalRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => World.Rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The scale along the object's own axes. Only approximate under a parent that is stretched at an angle.</summary>
    public Vector3 WorldScale =>
        new(
            Vector3.Dot(VectorToWorld(Vector3.Right), Right),
            Vector3.Dot(VectorToWorld(Vector3.Up), Up),
            Vector3.Dot(VectorToWorld(Vector3.Forward), Forward)
        );

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.Between(Vector3.Right, value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.Between(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Facing(value);
    }

    /// <summary>For row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> takes it.</summary>
    public Matrix4x4 LocalToWorld => World.Matrix;

    public Matrix4x4 LocalToParent =>
        (Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation)) with
        {
            Translation = LocalPosition,
        };

    /// <summary>Changes whenever the place in the world may have, so that what depends on it can be cached.</summary>
    public int PlacementVersion => World.Version;

    private ref readonly (Matrix4x4 Matrix, Quaternion Rotation, int Version) World
    {
        get
        {
            if (_isStale)
                Recalculate();
            return ref _world;
        }
    }

    /// <summary>Applies scale, rotation and position.</summary>
    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>Applies scale and rotation.</summary>
    public Vector3 VectorToWorld(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    /// <summary>Applies rotation alone.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation * direction;

    public Vector3 PointToLocal(Vector3 point) => VectorToLocal(point - Position);

    // Undone level by level rather than by the inverse matrix, so that a flattened axis costs only that axis.
    public Vector3 VectorToLocal(Vector3 vector) =>
        Divide(Quaternion.Conjugate(LocalRotation) * (Parent?.VectorToLocal(vector) ?? vector), LocalScale);

    public Vector3 DirectionToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    /// <summary>Turns <see cref="Forward"/> toward a point in the world, unless the object stands on it.</summary>
    public void Face(Vector3 point, Vector3? up = null)
    {
        if ((point - Position).Normalized != Vector3.Zero)
            Rotation = Quaternion.Facing(point - Position, up ?? Vector3.Up);
    }

    /// <summary>Carries the object round an axis through a point in the world, turning it as it goes.</summary>
    public void Orbit(Vector3 center, Vector3 axis, float degrees)
    {
        var turn = Quaternion.About(axis, degrees);
        Position = center + turn * (Position - center);
        Rotation = turn * Rotation;
    }

    /// <summary>Makes this transform and those below it work out their place in the world afresh.</summary>
    protected void MarkMoved()
    {
        if (_isStale)
            return;
        _isStale = true;
        foreach (var child in _children)
            child.MarkMoved();
    }

    private static Vector3 Divide(Vector3 vector, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, vector / scale);

    private void Recalculate()
    {
        var local = LocalToParent;
        _world = Parent is null
            ? (local, LocalRotation, _world.Version + 1)
            : (local * Parent.LocalToWorld, Parent.Rotation * LocalRotation, _world.Version + 1);
        _isStale = false;
    }
}
