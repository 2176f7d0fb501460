namespace Vexar.Utilities;

/// <summary>Progress along an authored curve, whose times run from 0 to 1.</summary>
public readonly record struct CurvedLerp(Curve Curve, float Time) : ILerp
{
    public float CalculatePercent(float timeElapsed) => Curve.Evaluate(timeElapsed / Time);

    public bool IsFinished(float timeElapsed) => timeElapsed >= Time;

    public ILerp GetWithTime(float time) => this with { Time = time };

    public override string ToString() =>
        $"curvedlerp {Time}s curve: '{string.Join(", ", Curve.Keys.Select(key => $"{key.Time}: {key.Value}"))}'";
}
