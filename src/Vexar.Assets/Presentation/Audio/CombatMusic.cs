/*
 * Writes the battle music and the playlist manifest that points to it. Each Standing holds a
 * title, tempo, chords and two melodies; Register turns it into three tracks of rising heat and a
 * pad, twelve sounds in all. Track arranges one of them on the form that Song lays down. The
 * manifest finds the sounds again by name through Standing.Tracks, so the names built in both
 * places have to agree.
 */
using static Vexar.Assets.Instruments;

namespace Vexar.Assets;

/// <summary>
/// The music of battle: a tune for each standing, played by more of the band as the fight heats up. A standing's
/// three tracks and its pad share their chords and tempo, since they sound together.
/// </summary>
internal sealed class CombatMusic : IAssetSource
{
    /// <summary>
    /// The position is the heat given to Track, and the word ends the sound's name, so neither the
    /// order nor the spelling can change alone.
    /// </summary>
    private static readonly string[] Intensities = ["calm", "heat", "intense"];

    /// <summary>
    /// Chords and both melodies cover eight bars, one chord to a bar. A verse bar has eight steps
    /// and a refrain bar four. Song's 32 bars of four beats make 128 beats, about 55.7 seconds at
    /// this tempo.
    /// </summary>
    private static readonly Standing Winning = new(
        "upper_hand",
        138,
        "D C G D Bm C A D",
        "D5 . F#5 A5 - F#5 A5 . | G5 - E5 - C5 - E5 . | D5 . G5 B5 - G5 B5 . | A5 - - - F#5 - . . | B5 . A5 F#5 - D5 F#5 . | G5 - E5 - G5 - C6 . | C#6 - A5 - E5 - C#5 . | D5 - - - . . . .",
        "A5 - D6 - | C6 - G5 E5 | B5 - D6 B5 | A5 - F#5 A5 | B5 - F#5 D5 | E5 G5 C6 E6 | E6 - C#6 A5 | D6 - - ."
    );

    private static readonly Standing Even = new(
        "crossed_wands",
        132,
        "Am Am F G Am Dm E7 Am",
        "A4 . A4 C5 E5 - D5 C5 | E5 - A4 - . . E5 G5 | A5 - F5 - C5 - F5 . | G5 - D5 - B4 - . . | A4 . A4 C5 E5 - A5 - | F5 - D5 - A5 - F5 . | E5 - G#5 - B5 - G#5 . | A5 - - - . . . .",
        "A5 - E5 A5 | C6 - B5 A5 | C6 - A5 F5 | B5 - G5 D5 | E5 A5 C6 E6 | D6 - A5 F5 | G#5 B5 D6 B5 | A5 - - ."
    );

    /// <summary>
    /// The slowest of the three: 128 beats at 126 last about 61 seconds.
    /// </summary>
    private static readonly Standing Losing = new(
        "last_candle",
        126,
        "Cm Db Cm G7 Fm Db G7 Cm",
        "C5 - . Eb5 G5 - F#5 G5 | Ab5 - F5 - Db5 - . . | C5 - . Eb5 G5 - C6 - | B5 - G5 - F5 - D5 . | F5 - . Ab5 C6 - Ab5 . | F5 - Db5 - Ab4 - . . | B4 - D5 - F5 - D5 . | C5 - - - . . . .",
        "G5 - Eb5 C5 | Ab5 - - F5 | G5 - C6 Eb6 | D6 - B5 G5 | C6 - Ab5 F5 | Db6 - Ab5 F5 | G5 F5 D5 B4 | C5 - - ."
    );

    public void Register(AssetRegistrar assets)
    {
        foreach (var standing in (Standing[])[Winning, Even, Losing])
        {
            foreach (var (heat, name) in Intensities.Index())
                assets.Sound($"{standing.Title}_{name}", () => Track(standing, heat).ToClip());
            // Made from the same chords and tempo as the tracks, but to a peak of 0.12 against
            // their 0.45 or more, so it lies beneath them.
            assets.Sound(
                $"{standing.Title}_pad",
                () => Song.Over(standing.Chords, standing.Tempo, peak: 0.12f).Play(Pad, "*").ToClip()
            );
        }
        // Each list holds a single track. The words passed to Tracks are plain strings, so a
        // misspelt one still compiles.
        assets.Data(
            "default_combat_playlist",
            () =>
                new CombatMusicPlaylistManifest
                {
                    CalmWinTracks = Winning.Tracks("calm"),
                    CalmNeutralTracks = Even.Tracks("calm"),
                    CalmLoseTracks = Losing.Tracks("calm"),
                    HeatWinTracks = Winning.Tracks("heat"),
                    HeatNeutralTracks = Even.Tracks("heat"),
                    HeatLoseTracks = Losing.Tracks("heat"),
                    IntenseWinTracks = Winning.Tracks("intense"),
                    IntenseNeutralTracks = Even.Tracks("intense"),
                    IntenseLoseTracks = Losing.Tracks("intense"),
                    PadWinTracks = Winning.Tracks("pad"),
                    PadNeutralTracks = Even.Tracks("pad"),
                    PadLoseTracks = Losing.Tracks("pad"),
                }
        );
    }

    private static Tune Track(Standing standing, int heat)
    {
        // The peak rises with heat: 0.45, 0.51, then 0.57.
        var tune = Song.Over(standing.Chords, standing.Tempo, peak: 0.45f + 0.06f * heat);
        // Heat picks the two singers and the bass, kick and snare patterns. The hottest snare
        // pattern is four bars long, and its last bar is a fill of eight steps.
        var (first, second, bass, kick, snare) = heat switch
        {
            0 => (Pluck, Flute, "1 . . 1 . . 3 .", "x . . . o . . .", ". . . . . . o ."),
            1 => (Lead, Ghost, "1 . 1 1 . 1 3 1", "x . . o x . . .", ". x . x"),
            _ => (
                Lead with
                {
                    Drive = 2,
                    Gain = 0.35f,
                },
                Chip,
                "1 1 4 1 1 4 3 4",
                "x x x x",
                ". x . x | . x . x | . x . x | . . x . o o x x"
            ),
        };
        // The chain's result is dropped and tune is used again below, which relies on Play adding
        // to the tune it is called on.
        tune.Sing(first, second, standing.Verse, standing.Refrain)
            .Play(Bass, bass, octave: 2, gain: 0.75f)
            .Play(Kick, kick, gain: 0.75f)
            .Play(Snare, snare, gain: 0.4f)
            .Play(Hat, "o x o x o x o x", pan: 0.3f);
        // Enters at bar 8 with the first refrain, so the opening verse stays thinner even in the
        // hotter tracks.
        if (heat > 0)
            tune.Play(Marimba, "1 2 3 4 3 2 3 2", bars: 8.., gain: 0.3f, pan: -0.45f);
        return heat > 1 ? tune.Play(Organ, "* . . * . . * .", gain: 0.5f, pan: 0.4f) : tune;
    }

    private sealed record Standing(string Title, float Tempo, string Chords, string Verse, string Refrain)
    {
        /// <summary>
        /// Gives a list of one key, such as upper_hand_calm for "calm", in the folder for sound
        /// effects.
        /// </summary>
        public AssetReference<AudioClip>[] Tracks(string kind) =>
            [GameAssets.Key(Folders.SoundsSfx, $"{Title}_{kind}")];
    }
}
