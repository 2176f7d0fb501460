namespace Vexar.Core.Content;

/// <summary>One-shot effects of which one is picked each time.</summary>
public readonly record struct FxiIdSet(AssetId<ImpulseFx>[] Fx)
{
    public static readonly FxiIdSet Empty = new([]);

    public bool IsValid => Fx is { Length: > 0 };

    public Option<AssetId<ImpulseFx>> TryGetRandom() => IsValid ? Fx.Random().SomeIfValid() : default;

    public Option<FxiIdSet> SomeIfValid() => this.SomeIf(IsValid);

    public FxiIdSet FxOr(FxiIdSet fallback) => IsValid ? this : fallback;
}
