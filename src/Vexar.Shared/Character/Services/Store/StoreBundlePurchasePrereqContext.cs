namespace Vexar.Core.Character;

/// <summary>Who would buy which bundle, and when.</summary>
public readonly record struct StoreBundlePurchasePrereqContext(
    IContentRepo ContentRepo,
    ICharacterFacts LocalCharacter,
    IStoreBundleOutput Bundle,
    DateTime UtcNow
)
{
    public override string ToString() => $"bundle: '{Bundle.DebugName}', character: '{LocalCharacter}'";
}

/// <summary>What a bundle on a rack gives, as its purchase prerequisites see it.</summary>
public interface IStoreBundleOutput
{
    string DebugName { get; }
    ItemAndQuantity[] ItemsPurchased { get; }

    Option<Id<InventoryItem>> TryGetPrimaryOutputId();
}
