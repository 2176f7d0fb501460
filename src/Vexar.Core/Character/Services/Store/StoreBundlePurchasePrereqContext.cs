namespace Vexar.Core.Character;

/// <summary>Who would buy which bundle, and when.</summary>
public readonly record struct StoreBundlePurchasePrereqContext(
    IContentRepo ContentRepo,
    ICharacter LocalCharacter,
    IStoreBundle Bundle,
    DateTime UtcNow
)
{
    public override string ToString() => $"bundle: '{Bundle.M.KestrumName}', character: '{LocalCharacter.Stats.Name}'";
}
