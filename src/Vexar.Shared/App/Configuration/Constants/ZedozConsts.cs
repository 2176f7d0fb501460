namespace Vexar.Core.App;

/// <summary>The fixed numbers of the Zedoz.</summary>
public static class ZedozConsts
{
    /// <summary>What a new player dials to reach Jack.</summary>
    public static readonly ZedozKabbalahNodeType[] JackNumber =
    [
        ZedozKabbalahNodeType.Earth,
        ZedozKabbalahNodeType.Air,
        ZedozKabbalahNodeType.Body,
        ZedozKabbalahNodeType.Sun,
        ZedozKabbalahNodeType.Moon,
        ZedozKabbalahNodeType.PhilosophersStone,
    ];
}
