namespace Vexar.Core.Map;

/// <summary>The wind's speed in metres a second, and its direction in degrees.</summary>
public readonly record struct WindCondition(
    [property: JsonProperty("speed")] float Speed,
    [property: JsonProperty("deg")] float Deg
)
{
    [StructDefaultValue]
    public static readonly WindCondition None = new(0, 0);

    public override string ToString() => $"{Speed}m/s @ {Deg}deg";
}
