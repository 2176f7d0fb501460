namespace Vexar.Utilities;

/// <summary>Progress that swings from 0 to 1 and back, about as many times as asked.</summary>
public readonly record struct FlashLerp : ILerp
{
    /// <summary>Ten times the flashes asked for. Over π squared, that makes about one hump for each.</summary>
    public readonly int Flashes;

    public FlashLerp(float time, int flashes)
    {
        Time = time;
        Flashes = 10 * flashes;
    }

    public float Time { get; private init; }

    public float CalculatePercent(float timeElapsed) => MathF.Abs(MathF.Sin(timeElapsed / Time * Flashes / MathF.PI));

    public bool IsFinished(float timeElapsed) => timeElapsed >= Time;

    public ILerp GetWithTime(float time) => this with { Time = time };

    public override string ToString() => $"flashlerp {Time}s {Flashes} flashes";
}
