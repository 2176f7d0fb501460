namespace Vexar.Core.Encounter;

/// <summary>How many crystals a transform changes: a fixed number, or as many as its hit cost.</summary>
public enum TransformManaProtocol
{
    StaticQuality,
    SpentMana,
}
