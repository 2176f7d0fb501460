/*
 * Eases progress by cubing the linear fraction and its remainder to 1, and returning the first
 * cube's share of their sum.
 */
namespace Vexar.Utilities;

/// <summary>A symmetric S-curve that starts and ends flat.</summary>
public readonly record struct EaseLerp(float Time) : ILerp
{
    public const float Ease = 3f;

    public static float CalculateEase(float lin)
    {
        // A fraction of 0.25 gives 1 / (1 + 27), about 0.036, and 0.75 gives about 0.964.
        var rising = MathF.Pow(lin, Ease);
        return rising / (rising + MathF.Pow(1f - lin, Ease));
    }

    public float CalculatePercent(float timeElapsed) => CalculateEase(timeElapsed / Time);

    public bool IsFinished(float timeElapsed) => timeElapsed >= Time;

    public ILerp GetWithTime(float time) => this with { Time = time };

    public override string ToString() => $"easelerp^{Ease} {Time}s";
}
