namespace Vexar.Utilities;

/// <summary>A pose in the world that can be set.</summary>
public interface IHasPositionAndRotation
{
    Vector3 Position { get; set; }
    Quaternion Rotation { get; set; }
    Vector3 Forward { get; }
}
