namespace Vexar.Core.App;

/// <summary>The tracks of a fight, by how heated it is and by how the player's team stands.</summary>
public struct AppCombatMusicPlaylist
{
    public AppAudioArray CalmWinTracks;
    public AppAudioArray CalmNeutralTracks;
    public AppAudioArray CalmLoseTracks;
    public AppAudioArray HeatWinTracks;
    public AppAudioArray HeatNeutralTracks;
    public AppAudioArray HeatLoseTracks;
    public AppAudioArray IntenseWinTracks;
    public AppAudioArray IntenseNeutralTracks;
    public AppAudioArray IntenseLoseTracks;
    public AppAudioArray PadWinTracks;
    public AppAudioArray PadNeutralTracks;
    public AppAudioArray PadLoseTracks;

    public bool HasPad;

    /// <summary>No tracks of any kind, and no pad.</summary>
    public static readonly AppCombatMusicPlaylist Empty = default;
}
