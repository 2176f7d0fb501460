namespace Vexar.Core.Map;

/// <summary>The wind's speed in metres a second, and its direction in degrees.</summary>
public readonly record struct WindCondition(float Speed, float Deg)
{
    public static readonly WindCondition None = new(0, 0);
}
