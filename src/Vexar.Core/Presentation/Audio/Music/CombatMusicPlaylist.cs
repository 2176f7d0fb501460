namespace Vexar.Core.Presentation;

/// <summary>The tracks of a battle's music as clips, by how fierce the fight is and who is winning.</summary>
public sealed record CombatMusicPlaylist
{
    public AudioClip[] CalmWinTracks { get; init; } = [];
    public AudioClip[] CalmNeutralTracks { get; init; } = [];
    public AudioClip[] CalmLoseTracks { get; init; } = [];
    public AudioClip[] HeatWinTracks { get; init; } = [];
    public AudioClip[] HeatNeutralTracks { get; init; } = [];
    public AudioClip[] HeatLoseTracks { get; init; } = [];
    public AudioClip[] IntenseWinTracks { get; init; } = [];
    public AudioClip[] IntenseNeutralTracks { get; init; } = [];
    public AudioClip[] IntenseLoseTracks { get; init; } = [];
    public AudioClip[] PadWinTracks { get; init; } = [];
    public AudioClip[] PadNeutralTracks { get; init; } = [];
    public AudioClip[] PadLoseTracks { get; init; } = [];
}
