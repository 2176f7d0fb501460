namespace Vexar.Core.Encounter;

/// <summary>Which status effect is meant, and whether it helps or harms.</summary>
public readonly record struct StagedEffectInfo(
    StatKey<StagedStatValue> StatKey,
    Option<Id<ContentKeyword>> StatKeyword,
    StagedEffectFlags Flags
)
{
    public override string ToString() =>
        $"{StatKey.Label} ({Flags}){(StatKeyword.HasVal ? $" keyword: '{StatKeyword}'" : "")}";
}
