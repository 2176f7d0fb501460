namespace Vexar.Utilities;

/// <summary>The kinds of curve that a <see cref="LerpBlueprint"/> can describe.</summary>
public enum LerpType
{
    Lin,
    Pow,
    Ease,
}

/// <summary>The authored description of a curve.</summary>
public sealed class LerpBlueprint
{
    public LerpType Type { get; init; } = LerpType.Ease;

    public float Time { get; init; } = 0.666f;

    /// <summary>The exponent of a power curve.</summary>
    public float Factor { get; init; } = 2f;

    public ILerp GetLerp()
    {
        if (!Enum.IsDefined(Type))
            Log.Error($"{nameof(LerpBlueprint)}::GetLerp could not handle {nameof(LerpType)} '{Type}'");

        return Type switch
        {
            LerpType.Lin => new LinLerp(Time),
            LerpType.Pow => new PowLerp(Time, Factor),
            _ => new EaseLerp(Time),
        };
    }
}
