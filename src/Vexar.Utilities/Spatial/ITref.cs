namespace Vexar.Utilities;

/// <summary>A place and orientation in the world, frozen or following something. A live one is read afresh every time.</summary>
public interface ITref
{
    /// <summary>Whether it still stands for something; when not, it reports fallback values.</summary>
    bool IsValid { get; }

    Vector3 Position { get; }
    Quaternion Rotation { get; }
    Vector3 Right { get; }
    Vector3 Up { get; }
    Vector3 Forward { get; }

    /// <summary>A size for each axis, whose source depends on the kind of reference.</summary>
    Vector3 Scale { get; }

    Vector3 TransformVector(Vector3 v);
    Vector3 TransformDirection(Vector3 direction);
    Vector3 TransformPoint(Vector3 point);
    Vector3 InverseTransformVector(Vector3 v);
    Vector3 InverseTransformDirection(Vector3 direction);
    Vector3 InverseTransformPoint(Vector3 point);

    /// <summary>The present position, rotation and scale as a <see cref="StaticTref"/>, which is always valid.</summary>
    ITref GetStaticSnapshot();

    /// <summary>The same, moved by an offset in world space.</summary>
    ITref GetStaticSnapshot(Vector3 posOffset);
}
