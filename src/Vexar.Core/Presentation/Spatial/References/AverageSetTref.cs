/*
 * Averages position, axes, scale and space conversions over the targets that are valid at the
 * moment of reading. Each property names the value it wants through the Read enum; Mean then takes
 * that value from each valid target and divides the sum by the number it counted. Rotation stands
 * outside this and stays at identity.
 */
namespace Vexar.Core.Presentation;

/// <summary>The mean of the valid references in a set. It is never turned, and is valid while any member is.</summary>
public sealed class AverageSetTref(ITref[] targets) : LiveTref
{
    /// <summary>
    /// The caller's array is kept, not copied, so an element replaced there changes the mean.
    /// </summary>
    private readonly ITref[] _targets = targets;
    private readonly Quaternion _eulerRotation = Quaternion.Identity;

    // What the last read of each value found; every read counts the members afresh.
    private int _workingTargetCounter;
    private Vector3 _position;
    private Vector3 _right;
    private Vector3 _up;
    private Vector3 _forward;
    private Vector3 _scale;
    private Vector3 _transformVector;
    private Vector3 _transformDirection;
    private Vector3 _transformPoint;
    private Vector3 _inverseTransformVector;
    private Vector3 _inverseTransformDirection;
    private Vector3 _inverseTransformPoint;

    public override bool IsValid => Array.Exists(_targets, target => target.IsValid);

    public override Vector3 Position => _position = Mean(Read.Position, default, Vector3.Zero);

    public override Quaternion Rotation => _eulerRotation;

    /// <summary>
    /// The mean of the axes is not normalised, so targets that face apart give a shorter vector:
    /// (1, 0, 0) and (0, 0, 1) average to (0.5, 0, 0.5).
    /// </summary>
    public override Vector3 Right => _right = Mean(Read.Right, default, Vector3.Right);

    public override Vector3 Up => _up = Mean(Read.Up, default, Vector3.Up);

    public override Vector3 Forward => _forward = Mean(Read.Forward, default, Vector3.Forward);

    public override Vector3 Scale => _scale = Mean(Read.Scale, default, Vector3.One);

    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v)
    {
        // The input serves as its own fallback, so without a valid target a conversion returns it
        // unchanged.
        var mean = Mean(Read.Conversion, (conversion, v), v);
        switch (conversion)
        {
            case SpaceConversion.VectorToWorld:
                return _transformVector = mean;
            case SpaceConversion.DirectionToWorld:
                return _transformDirection = mean;
            case SpaceConversion.PointToWorld:
                return _transformPoint = mean;
            case SpaceConversion.VectorToLocal:
                return _inverseTransformVector = mean;
            case SpaceConversion.DirectionToLocal:
                return _inverseTransformDirection = mean;
            // PointToLocal ends here.
            default:
                return _inverseTransformPoint = mean;
        }
    }

    // With no valid member there is nothing to divide by, so the set reports the plain fallback.
    private Vector3 Mean(Read read, (SpaceConversion Conversion, Vector3 V) argument, Vector3 fallback)
    {
        var sum = Vector3.Zero;
        _workingTargetCounter = 0;
        // Invalid targets add to neither sum nor count: with targets at x = 2, 4 and 90, the last
        // of them invalid, the sum is 6, the count 2 and the mean 3.
        foreach (var target in _targets)
        {
            if (!target.IsValid)
                continue;
            // The last arm serves Read.Conversion, the one read that uses the argument; the others
            // pass a default that is ignored.
            sum += read switch
            {
                Read.Position => target.Position,
                Read.Right => target.Right,
                Read.Up => target.Up,
                Read.Forward => target.Forward,
                Read.Scale => target.Scale,
                _ => target.Convert(argument.Conversion, argument.V),
            };
            _workingTargetCounter++;
        }
        return _workingTargetCounter == 0 ? fallback : sum / _workingTargetCounter;
    }

    private enum Read
    {
        Position,
        Right,
        Up,
        Forward,
        Scale,
        Conversion,
    }
}
