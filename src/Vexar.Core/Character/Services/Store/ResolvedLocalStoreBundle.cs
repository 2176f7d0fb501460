namespace Vexar.Core.Character;

/// <summary>A bundle that a quest unlocks, with its model.</summary>
public sealed record ResolvedLocalStoreBundle(LocalStoreBundle Local, StoreBundle Bundle)
{
    /// <summary>One with neither, to be filled in.</summary>
    public ResolvedLocalStoreBundle()
        : this(null!, null!) { }

    public Id<StoreBundle> Id => Bundle?.Id ?? default;
}
