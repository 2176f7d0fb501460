namespace Vexar.Core.Encounter;

/// <summary>Scores a value from 0 to 1 by how near it comes to an ideal.</summary>
public readonly record struct HexIdealEvaluator(float AcceptedRange, float Curve, HexIdealProtocol Protocol)
{
    public static readonly HexIdealEvaluator Equal = new(1, 1, HexIdealProtocol.Equals);
    public static readonly HexIdealEvaluator LessThan = new(1, 1, HexIdealProtocol.LessThan);
    public static readonly HexIdealEvaluator GreaterThan = new(1, 1, HexIdealProtocol.GreaterThan);

    public float GetScore(float idealValue, float subjectValue)
    {
        var miss = Protocol switch
        {
            HexIdealProtocol.LessThan => MathF.Max(subjectValue - idealValue, 0),
            HexIdealProtocol.GreaterThan => MathF.Max(idealValue - subjectValue, 0),
            _ => MathF.Abs(subjectValue - idealValue),
        };
        return MathF.Pow(MathF.Max(1 - miss / AcceptedRange, 0), Curve);
    }
}
