namespace Vexar.Utilities;

/// <summary>Progress raised to a power: slow at first above 1, fast at first below it.</summary>
public readonly record struct PowLerp(float Time, float Pow) : ILerp
{
    public float CalculatePercent(float timeElapsed) => MathF.Pow(timeElapsed / Time, Pow);

    public bool IsFinished(float timeElapsed) => timeElapsed >= Time;

    public ILerp GetWithTime(float time) => this with { Time = time };

    public override string ToString() => $"powlerp^{Pow} {Time}s";
}
