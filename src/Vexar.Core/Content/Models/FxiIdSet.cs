namespace Vexar.Core.Content;

/// <summary>One-shot effects of which one is picked each time.</summary>
public readonly struct FxiIdSet(AssetId<ImpulseFx>[] fx)
{
    public readonly AssetId<ImpulseFx>[] Fx = fx;

    public static readonly FxiIdSet Empty = new([]);

    public bool IsValid => Fx is { Length: > 0 };

    public Option<AssetId<ImpulseFx>> TryGetRandom() => IsValid ? Fx.Random().SomeIfValid() : default;
}

/// <summary>What a set of effects gives when it may hold none.</summary>
public static class FxiIdSetExtensions
{
    public static Option<FxiIdSet> SomeIfValid(this FxiIdSet set) => set.SomeIf(set.IsValid);

    public static FxiIdSet FxOr(this FxiIdSet set, FxiIdSet fallback) => set.IsValid ? set : fallback;
}
