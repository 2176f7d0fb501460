namespace Vexar.Core.App;

/// <summary>A named material.</summary>
public readonly record struct AppMaterial(AssetId<Material> Id, Material Val) : IAppResource<Material>
{
    public static readonly AppMaterial Empty = new(MissingAssetId.Material, null!);

    public bool HasVal { get; } = Val.Exists();

    public override string ToString() => this.Describe();
}
