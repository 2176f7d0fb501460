namespace Vexar.Core.Encounter;

/// <summary>How a pawn dies, with the effect and sound of it.</summary>
public readonly record struct DeathParams(DeathType DeathType, AssetId<ImpulseFx> FxiId, AudioIdSet Audio)
{
    public static readonly DeathParams Default = new(DeathType.Normal, MissingAssetId.ImpulseFx, AudioIdSet.Empty);
    public static readonly DeathParams DefaultGibInsta = Default with { DeathType = DeathType.GibInsta };

    public override string ToString() => $"death {DeathType} fxi: '{FxiId}', audio: '{Audio}'";
}
