namespace Vexar.Engine;

/// <summary>The colour that particles are born with: one colour, any between two, or a gradient over the emitter's run.</summary>
public readonly record struct ParticleColor(Color Color, Color? Other = null, Gradient? Gradient = null)
{
    public bool IsSingle => Other is null && Gradient is null;

    public static implicit operator ParticleColor(Color color) => new(color);

    public static implicit operator ParticleColor((Color First, Color Second) range) => new(range.First, range.Second);

    public static implicit operator ParticleColor(Gradient gradient) => new(Color.White, Gradient: gradient);

    internal Color Draw(float progress) =>
        Gradient?.Evaluate(progress) ?? (Other is { } other ? Color.Mix(Color, other, ParticleDice.Value) : Color);
}
