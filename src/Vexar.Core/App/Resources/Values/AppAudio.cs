using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>A named sound.</summary>
public readonly record struct AppAudio(AssetId<AudioClip> Id, AudioClip? Val) : IAppResource<AudioClip>
{
    public static readonly AppAudio Empty = new(MissingAssetId.AudioClip, null);

    public AssetId<AudioClip> Id { get; } = Id;
    public AudioClip? Val { get; } = Val;

    [MemberNotNullWhen(true, nameof(Val))]
    public bool HasVal { get; } = Val.Exists();

    public override string ToString() => this.Describe();
}

/// <summary>A named list of sounds.</summary>
public readonly record struct AppAudioArray(AssetId<AudioClip>[] Id, AudioClip[]? Val) : IAppResourceArray<AudioClip>
{
    public static readonly AppAudioArray Empty = default;

    // A record left at its default value, as Empty and every list not yet installed are, holds no list at all: it
    // reads as one with no identifiers.
    public AssetId<AudioClip>[] Id
    {
        get => field ?? [];
    } = Id;
    public AudioClip[]? Val { get; } = Val;
    public bool HasVal { get; } = Val is not null;

    public bool TryGetRandomVal([MaybeNullWhen(false)] out AudioClip val) =>
        AppResourceExtensions.DrawRandom(Val, out val);

    public Option<AudioClip> TryGetRandomVal() => AppResourceExtensions.DrawRandom(Val);

    public override string ToString() => this.Describe();
}
