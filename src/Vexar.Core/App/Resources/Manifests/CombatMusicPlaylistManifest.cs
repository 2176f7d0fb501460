/*
 * Holds the clip references for one combat playlist as a grid of twelve arrays, four prefixes by
 * three outcomes, such as HeatLoseTracks. Each array starts with length zero, so reading an
 * unfilled cell yields no tracks instead of a null.
 */
namespace Vexar.Core.App;

/// <summary>Names what goes into an <see cref="AppCombatMusicPlaylist"/>.</summary>
public class CombatMusicPlaylistManifest : DataAsset, IResourceManifest
{
    public AssetReference<AudioClip>[] CalmWinTracks = [];
    public AssetReference<AudioClip>[] CalmNeutralTracks = [];
    public AssetReference<AudioClip>[] CalmLoseTracks = [];
    public AssetReference<AudioClip>[] HeatWinTracks = [];
    public AssetReference<AudioClip>[] HeatNeutralTracks = [];
    public AssetReference<AudioClip>[] HeatLoseTracks = [];
    public AssetReference<AudioClip>[] IntenseWinTracks = [];
    public AssetReference<AudioClip>[] IntenseNeutralTracks = [];
    public AssetReference<AudioClip>[] IntenseLoseTracks = [];
    /// <summary>
    /// Pad follows the same Win, Neutral, Lose split as Calm, Heat and Intense.
    /// </summary>
    public AssetReference<AudioClip>[] PadWinTracks = [];
    public AssetReference<AudioClip>[] PadNeutralTracks = [];
    public AssetReference<AudioClip>[] PadLoseTracks = [];
}
