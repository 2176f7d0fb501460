namespace Vexar.Core.App;

/// <summary>The tracks of a fight, by how heated it is and by how the player's team stands.</summary>
public readonly record struct AppCombatMusicPlaylist
{
    public static AppCombatMusicPlaylist Empty => default;

    public AppAudioArray CalmWinTracks { get; init; }
    public AppAudioArray CalmNeutralTracks { get; init; }
    public AppAudioArray CalmLoseTracks { get; init; }
    public AppAudioArray HeatWinTracks { get; init; }
    public AppAudioArray HeatNeutralTracks { get; init; }
    public AppAudioArray HeatLoseTracks { get; init; }
    public AppAudioArray IntenseWinTracks { get; init; }
    public AppAudioArray IntenseNeutralTracks { get; init; }
    public AppAudioArray IntenseLoseTracks { get; init; }
    public AppAudioArray PadWinTracks { get; init; }
    public AppAudioArray PadNeutralTracks { get; init; }
    public AppAudioArray PadLoseTracks { get; init; }
    public bool HasPad { get; init; }
}
