namespace Vexar.Core.App;

/// <summary>Which virtual camera is live: the highest.</summary>
public static class VirtualCameraPriority
{
    public const int ActiveCinematicSequence = 10000;
    public const int TempGameplay = 1000;
    public const int Gameplay = 100;
    public const int Unused = 0;
}
