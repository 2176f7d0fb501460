/*
 * Turns the distance between a value and an ideal into a score: the protocol decides which side
 * counts as a miss, AcceptedRange how large a miss brings the score to 0, and Curve how the score
 * falls in between.
 */
namespace Vexar.Core.Encounter;

/// <summary>Scores a value from 0 to 1 by how near it comes to an ideal.</summary>
public readonly record struct HexIdealEvaluator(float AcceptedRange, float Curve, HexIdealProtocol Protocol)
{
    public static readonly HexIdealEvaluator Equal = GetEqual(1, 1);
    public static readonly HexIdealEvaluator LessThan = GetLessThan(1, 1);
    public static readonly HexIdealEvaluator GreaterThan = GetGreaterThan(1, 1);

    public static HexIdealEvaluator GetEqual(float range, float curve) => new(range, curve, HexIdealProtocol.Equals);

    public static HexIdealEvaluator GetLessThan(float range, float curve) =>
        new(range, curve, HexIdealProtocol.LessThan);

    public static HexIdealEvaluator GetGreaterThan(float range, float curve) =>
        new(range, curve, HexIdealProtocol.GreaterThan);

    public float GetScore(float idealValue, float subjectValue)
    {
        // With GreaterThan, range 1 and ideal 1, a subject of 0.25 misses by 0.75 and scores 0.25,
        // while 1.5 misses by 0 and scores 1.
        var miss = Protocol switch
        {
            HexIdealProtocol.LessThan => MathF.Max(subjectValue - idealValue, 0),
            HexIdealProtocol.GreaterThan => MathF.Max(idealValue - subjectValue, 0),
            _ => MathF.Abs(subjectValue - idealValue),
        };
        // AcceptedRange must be above 0, since a perfect match would otherwise divide 0 by 0. A
        // Curve of 2 turns 0.5 into 0.25.
        return MathF.Pow(MathF.Max(1 - miss / AcceptedRange, 0), Curve);
    }
}
