namespace Vexar.Utilities;

/// <summary>Linear progress with a bump on it, which is <paramref name="Bounce"/> high halfway.</summary>
public readonly record struct BounceLerp(float Bounce, float Time) : ILerp
{
    public float CalculatePercent(float timeElapsed)
    {
        var x = timeElapsed / Time;
        return x + Bounce * MathF.Sin(MathF.PI * Math.Clamp(x, 0f, 1f));
    }

    public bool IsFinished(float timeElapsed) => timeElapsed >= Time;

    public ILerp GetWithTime(float time) => this with { Time = time };

    public override string ToString() => $"bounce lerp x{Bounce} {Time}s";
}
