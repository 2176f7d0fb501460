namespace Vexar.Core.Encounter;

/// <summary>One reading of which way the player is turned.</summary>
public readonly record struct HexAimGyroInput(Quaternion Rot)
{
    public override string ToString() => GetType().FullName!;

    public static readonly HexAimGyroInput Empty = new(Quaternion.Identity);

    public Vector3 Forward => Rot * Vector3.Forward;
    public float Yaw => Rot.Euler.Y;
}
