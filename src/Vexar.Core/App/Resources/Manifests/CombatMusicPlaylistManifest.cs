namespace Vexar.Core.App;

/// <summary>Names what goes into an <see cref="AppCombatMusicPlaylist"/>.</summary>
public sealed class CombatMusicPlaylistManifest : DataAsset
{
    public AssetReference<AudioClip>[] CalmWinTracks { get; init; } = [];
    public AssetReference<AudioClip>[] CalmNeutralTracks { get; init; } = [];
    public AssetReference<AudioClip>[] CalmLoseTracks { get; init; } = [];
    public AssetReference<AudioClip>[] HeatWinTracks { get; init; } = [];
    public AssetReference<AudioClip>[] HeatNeutralTracks { get; init; } = [];
    public AssetReference<AudioClip>[] HeatLoseTracks { get; init; } = [];
    public AssetReference<AudioClip>[] IntenseWinTracks { get; init; } = [];
    public AssetReference<AudioClip>[] IntenseNeutralTracks { get; init; } = [];
    public AssetReference<AudioClip>[] IntenseLoseTracks { get; init; } = [];
    public AssetReference<AudioClip>[] PadWinTracks { get; init; } = [];
    public AssetReference<AudioClip>[] PadNeutralTracks { get; init; } = [];
    public AssetReference<AudioClip>[] PadLoseTracks { get; init; } = [];
}
