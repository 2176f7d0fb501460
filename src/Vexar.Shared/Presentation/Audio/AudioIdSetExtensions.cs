namespace Vexar.Core.Presentation;

/// <summary>What a set of sounds gives when it holds none.</summary>
public static class AudioIdSetExtensions
{
    public static Option<AudioIdSet> SomeIfValid(this AudioIdSet set) => set.SomeIf(set.IsValid);

    /// <summary>The set's sounds, or the defaults when it has none.</summary>
    public static AssetId<ISoundKind>[] AudioClipsOr(this AudioIdSet set, AssetId<ISoundKind>[] defaults) =>
        set.IsValid ? set.AudioClips : defaults;
}
