namespace Vexar.Core.Presentation;

/// <summary>Sounds of which one is picked each time.</summary>
public readonly record struct AudioIdSet(AssetId<AudioClip>[] AudioClips)
{
    public static readonly AudioIdSet Empty = new([]);

    public bool IsValid => AudioClips is { Length: > 0 };

    public Option<AssetId<AudioClip>> TryGetRandom() => IsValid ? AudioClips.Random().SomeIfValid() : default;

    public AudioIdSet ValidOr(AudioIdSet or) => IsValid ? this : or;

    public Option<AudioIdSet> SomeIfValid() => this.SomeIf(IsValid);

    public AssetId<AudioClip>[] AudioClipsOr(AssetId<AudioClip>[] defaults) => IsValid ? AudioClips : defaults;

    public override string ToString() => IsValid ? AudioClips.ToGroceryList() : "empty set";
}
