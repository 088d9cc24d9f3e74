/*
 * Stores position, rotation and scale relative to the parent and derives world values from them.
 * Local setters go through Change, which marks this transform and its descendants stale;
 * WorldMatrix is rebuilt only when next read. World setters convert to local values first, so the
 * parent must already be placed as intended. Linking to a new parent also invalidates.
 */
namespace Brindlemoor.Engine;

/// <summary>Where an object is, relative to its parent. The world is x right, y up, one unit a cell.</summary>
public sealed partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Holds a valid matrix only while _stale is false, so read it through WorldMatrix.
    /// </summary>
    private Matrix4x4 _world;
    private bool _stale = true;

    /// <summary>Raised when this transform or one of its ancestors moves, turns or is scaled.</summary>
    public event Action? Moved;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => _parent is null ? _localPosition : WorldMatrix.Translation;
        set => LocalPosition = _parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        // Undoes the getter's product: under a parent turned by 90 degrees, a world angle of 30 is
        // stored as -60.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>The turn in the plane of the screen, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => AngleOf(Rotation);
        // Replaces the whole rotation, so any tilt out of the plane is lost.
        set => Rotation = TurnBy(value);
    }

    public float LocalAngle
    {
        get => AngleOf(_localRotation);
        set => LocalRotation = TurnBy(value);
    }

    /// <summary>The product of the scales up to the root.</summary>
    public Vector3 Scale => _parent is null ? _localScale : _parent.Scale * _localScale;

    /// <summary>The object's own z axis.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_stale)
            {
                _world = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                // The translation is set after scale and rotation, so they do not affect it; only
                // the parent's matrix does. A child at local x 3 under an unrotated root at x 10
                // with scale 2 lands at 3 * 2 + 10 = 16.
                _world.Translation = _localPosition;
                _world = _parent is null ? _world : _world * _parent.WorldMatrix;
                _stale = false;
            }
            return _world;
        }
    }

    /// <summary><see cref="WorldMatrix"/> as seen along the z axis.</summary>
    public Matrix3x2 PlaneMatrix
    {
        get
        {
            var world = WorldMatrix;
            return new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>
    /// A matrix with a zero scale has no inverse, so each point then maps to zero; setting Position
    /// under such a parent puts the child at its local origin.
    /// </summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    private static Quaternion TurnBy(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Maths.RadiansPerDegree);

    private static float AngleOf(Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        // Atan2 keeps the result between -180 and 180, so an angle set to 270 reads back as about
        // -90.
        return MathF.Atan2(right.Y, right.X) / Maths.RadiansPerDegree;
    }

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        ThrowIfDestroyed();
        if (!field.Equals(value))
        {
            // The value is stored before Invalidate, so that Moved handlers read the new place. An
            // equal value raises nothing.
            field = value;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        _stale = true;
        // Goes down even if this transform was already stale, because each descendant must still
        // raise Moved. Children raise it before their parent.
        for (var i = 0; i < Children.Count; i++)
        {
            Children[i].Invalidate();
        }
        Moved?.Invoke();
    }
}
