namespace Vexar.Core.Encounter;

/// <summary>Loot, as a radar would show it.</summary>
public interface ILootRadarSignature
{
    ITref Tref { get; }
    ItemFrame Frame { get; }
}

/// <summary>Where a piece of loot lies, and how rare it is.</summary>
public sealed record LootRadarSignature(ITref Tref, ItemFrame Frame) : ILootRadarSignature;
