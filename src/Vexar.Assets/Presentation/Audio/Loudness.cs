namespace Vexar.Assets;

/// <summary>The peaks that sounds are made to, so that the frequent ones stay below the rare ones.</summary>
public static class Loudness
{
    public const float Faint = 0.14f;
    public const float Soft = 0.28f;
    public const float Plain = 0.45f;
    public const float Loud = 0.7f;
}
