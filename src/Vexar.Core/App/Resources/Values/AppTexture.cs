/*
 * Pairs a texture's identifier with the loaded texture, which may be null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>A named texture.</summary>
public readonly record struct AppTexture(AssetId<Texture> Id, Texture? Val) : IAppResource<Texture>
{
    public static readonly AppTexture Empty = new(MissingAssetId.Texture, null);

    public AssetId<Texture> Id { get; } = Id;
    public Texture? Val { get; } = Val;

    /// <summary>
    /// Worked out once, as the value is constructed; a default value reads false.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Val))]
    public bool HasVal { get; } = Val.Exists();

    public override string ToString() => this.Describe();
}
