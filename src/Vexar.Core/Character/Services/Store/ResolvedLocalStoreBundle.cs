namespace Vexar.Core.Character;

/// <summary>A bundle that a quest unlocks, with its model.</summary>
public sealed record ResolvedLocalStoreBundle(LocalStoreBundle Local, StoreBundle Bundle)
{
    public Id<StoreBundle> Id => Bundle.Id;
}
