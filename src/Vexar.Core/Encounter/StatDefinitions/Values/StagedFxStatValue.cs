namespace Vexar.Core.Encounter;

/// <summary>The effects that show a status while it lasts, rises and falls.</summary>
public readonly record struct StagedFxStatValue(
    Option<AssetId<SustainedFx>> Fxs,
    Option<AssetId<ImpulseFx>> UpFxi,
    Option<AssetId<ImpulseFx>> DownFxi
)
{
    public static readonly StagedFxStatValue Empty;

    public StagedFxStatValue(AssetId<SustainedFx> fxs, AssetId<ImpulseFx> upFxi, AssetId<ImpulseFx> downFxi)
        : this(fxs.SomeIfValid(), upFxi.SomeIfValid(), downFxi.SomeIfValid()) { }

    /// <summary>Takes each effect that the other value has.</summary>
    public StagedFxStatValue SetForValidFx(StagedFxStatValue other) =>
        new(other.Fxs | Fxs, other.UpFxi | UpFxi, other.DownFxi | DownFxi);

    public override string ToString() => $"fxs: '{Fxs}', upFxi: '{UpFxi}', downFxi: '{DownFxi}'";
}
