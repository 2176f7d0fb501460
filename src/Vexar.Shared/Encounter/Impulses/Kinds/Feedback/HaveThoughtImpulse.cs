namespace Vexar.Core.Encounter;

/// <summary>Has the receiver think something, unless a more intense thought is on its mind.</summary>
public record struct HaveThoughtImpulse(string Label, PawnThoughtVibe Vibe, float Intensity, bool IsScalable)
    : IScaledImpulse
{
    public static readonly HaveThoughtImpulse Default = new("default_thought", PawnThoughtVibe.Neutral, 100, false);

    public float GetScale() => Intensity;

    public IEncounterImpulse ScalarMult(float scalar) => this with { Intensity = Intensity * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { Intensity = Intensity + delta };

    public override string ToString() => $"think ({Vibe}) \"{Label}\"";
}
