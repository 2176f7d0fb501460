namespace Vexar.Core.Encounter;

/// <summary>Whether attack and defence bear on an impulse.</summary>
public enum ClashMode
{
    Allow = 0,
    Ignore = 1,
}
