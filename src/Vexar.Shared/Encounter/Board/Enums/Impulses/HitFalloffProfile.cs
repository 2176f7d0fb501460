namespace Vexar.Core.Encounter;

/// <summary>How quickly a hit weakens with rows of distance.</summary>
public enum HitFalloffProfile
{
    Default = 0,
    CloseRange = 1,
    LongRange = 2,
    InfiniteRange = 3,
}
