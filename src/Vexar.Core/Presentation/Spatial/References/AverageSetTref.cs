namespace Vexar.Core.Presentation;

/// <summary>The mean of the valid references in a set. It is never turned, and is valid while any member is.</summary>
public sealed class AverageSetTref(ITref[] targets) : LiveTref
{
    public override bool IsValid => Array.Exists(targets, target => target.IsValid);

    public override Vector3 Position => Mean(target => target.Position, Vector3.Zero);

    public override Quaternion Rotation => Quaternion.Identity;

    public override Vector3 Right => Mean(target => target.Right, Vector3.Right);

    public override Vector3 Up => Mean(target => target.Up, Vector3.Up);

    public override Vector3 Forward => Mean(target => target.Forward, Vector3.Forward);

    public override Vector3 Scale => Mean(target => target.Scale, Vector3.One);

    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v) =>
        Mean(target => target.Convert(conversion, v), v);

    private Vector3 Mean(Func<ITref, Vector3> read, Vector3 fallback) =>
        IsValid ? targets.Where(target => target.IsValid).Select(read).Average() : fallback;
}
