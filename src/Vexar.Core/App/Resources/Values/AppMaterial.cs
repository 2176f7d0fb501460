/*
 * Pairs a material's identifier with the loaded material, which may be null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>A named material.</summary>
public readonly record struct AppMaterial(AssetId<Material> Id, Material? Val) : IAppResource<Material>
{
    public static readonly AppMaterial Empty = new(MissingAssetId.Material, null);

    public AssetId<Material> Id { get; } = Id;
    public Material? Val { get; } = Val;

    /// <summary>
    /// Worked out once, as the value is constructed; a default value reads false.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Val))]
    public bool HasVal { get; } = Val.Exists();

    public override string ToString() => this.Describe();
}
