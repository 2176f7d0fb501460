using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>A named sprite.</summary>
public readonly record struct AppSprite(AssetId<Sprite> Id, Sprite? Val) : IAppResource<Sprite>
{
    public static readonly AppSprite Empty = new(MissingAssetId.Sprite, null);

    public AssetId<Sprite> Id { get; } = Id;
    public Sprite? Val { get; } = Val;

    [MemberNotNullWhen(true, nameof(Val))]
    public bool HasVal { get; } = Val.Exists();

    public override string ToString() => this.Describe();
}

/// <summary>A named list of sprites.</summary>
public readonly record struct AppSpriteArray(AssetId<Sprite>[] Id, Sprite[]? Val) : IAppResourceArray<Sprite>
{
    public static readonly AppSpriteArray Empty = default;

    // A record left at its default value, as Empty and every list not yet installed are, holds no list at all: it
    // reads as one with no identifiers.
    public AssetId<Sprite>[] Id
    {
        get => field ?? [];
    } = Id;
    public Sprite[]? Val { get; } = Val;
    public bool HasVal { get; } = Val is not null;

    public bool TryGetRandomVal([MaybeNullWhen(false)] out Sprite val) =>
        AppResourceExtensions.DrawRandom(Val, out val);

    public Option<Sprite> TryGetRandomVal() => AppResourceExtensions.DrawRandom(Val);

    public override string ToString() => this.Describe();
}
