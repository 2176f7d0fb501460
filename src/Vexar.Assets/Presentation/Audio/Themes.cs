/*
 * Writes the game's music as text and registers each piece under a title, also listing that title
 * in one of the audio repo's theme lists. Register pairs a list and a title with one of the
 * composing methods below, which take no input and share no state. The ten longer pieces start
 * from Song.Over with eight chords and give Sing two instruments and two melodies of eight bars;
 * the three battle endings build a short Tune directly. In both, chained Play calls add the
 * accompaniment, and bars are counted from zero.
 */
using static Vexar.Assets.Instruments;

namespace Vexar.Assets;

/// <summary>The music of the title, the map and the screens, and the flourishes that end a battle.</summary>
internal sealed class Themes : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        // The list is named through nameof, so renaming the repo's property either carries through
        // to here or stops the build.
        Theme(nameof(IAppAudioRepo.OnboardingIntroThemes), "first_light", FirstLight);
        Theme(nameof(IAppAudioRepo.MainIntroThemes), "the_open_eye", TheOpenEye);
        // Two titles go into the same list, so the main loop has more than one piece to draw on.
        Theme(nameof(IAppAudioRepo.MainLoopThemes), "noon_stroll", NoonStroll);
        Theme(nameof(IAppAudioRepo.MainLoopThemes), "moth_waltz", MothWaltz);
        Theme(nameof(IAppAudioRepo.PlayableThemes), "small_triumphs", SmallTriumphs);
        Theme(nameof(IAppAudioRepo.UiShopThemes), "curios", Curios);
        Theme(nameof(IAppAudioRepo.UiSettingsThemes), "please_hold", PleaseHold);
        Theme(nameof(IAppAudioRepo.UiCreditsThemes), "homeward", Homeward);
        Theme(nameof(IAppAudioRepo.UiZedozThemes), "dial_tone_seance", DialToneSeance);
        Theme(nameof(IAppAudioRepo.UiGeneralThemes), "pockets", Pockets);
        Theme(nameof(IAppAudioRepo.VictoryThemes), "victory", Victory);
        Theme(nameof(IAppAudioRepo.DefeatThemes), "defeat", Defeat);
        Theme(nameof(IAppAudioRepo.FleeThemes), "scarper", Scarper);

        // The one title names the sound, the clip and the list entry, so the three cannot drift
        // apart. The tune is passed on as a function: Register itself composes nothing, and the
        // notes are worked out when the registrar calls it.
        void Theme(string list, string title, Func<Tune> compose)
        {
            assets.Sound(title, () => compose().ToClip(title));
            assets.Entry(Folders.SoundsSfx, list, title);
        }
    }

    /// <summary>
    /// Melody and chords are written separately and must be kept in step by hand: the fourth chord
    /// is E7, so the fourth bar of the first melody sits on G#5 and E5. Changing a chord means
    /// checking that bar in both melodies. A range leaves out its end, so the kick plays in bars 8
    /// to 30 and enters as the eight chords come round again; the hat joins at bar 16.
    /// </summary>
    private static Tune TheOpenEye() =>
        Song.Over("Am F Dm E7 Am F E7 Am", 96)
            .Sing(
                Ghost,
                Lead,
                "A4 - C5 E5 | F5 - - E5 | D5 - F5 A5 | G#5 - E5 - | A5 - E5 C5 | F5 - E5 C5 | B4 - D5 G#4 | A4 - - .",
                "E5 A5 B5 C6 | C6 - A5 F5 | D6 - C6 A5 | B5 - - G#5 | A5 C6 B5 A5 | F5 - A5 C6 | B5 G#5 E5 D5 | C5 B4 A4 -"
            )
            .Play(Pad, "*", gain: 0.6f)
            .Play(Bass, "1 - - 1 3 - 1 .", octave: 2, gain: 0.7f)
            .Play(Marimba, "1 3 4 3 5 3 4 3", gain: 0.35f, pan: -0.4f)
            .Play(Kick, "x . . o x . . .", bars: 8..31, gain: 0.6f)
            .Play(Hat, ". x . o . x o o", bars: 16..31, pan: 0.3f);

    /// <summary>
    /// The chords end on Esus4 instead of coming home to Am, and the two melodies end on E5 and B5,
    /// both notes of that chord, so the last bar leans back into the first. No bass or drums play
    /// here.
    /// </summary>
    private static Tune FirstLight() =>
        Song.Over("Am Fmaj7 C G Am Fmaj7 Dm Esus4", 72)
            .Sing(
                Bell,
                Flute,
                "A4 - C5 E5 | E5 - - . | G5 - E5 C5 | D5 - - . | A4 - C5 E5 | A5 - E5 . | F5 - D5 - | E5 - - .",
                "C6 - B5 A5 | A5 - E5 - | G5 - - E5 | D5 - B4 - | C5 E5 A5 - | C6 - A5 - | F5 - A5 - | B5 - - ."
            )
            .Play(Pad, "*", gain: 0.6f)
            .Play(Keys, "1 3 4 3", octave: 3, gain: 0.5f, pan: -0.3f);

    /// <summary>
    /// The bass takes the first and third of four steps and the pluck the second and fourth, so the
    /// two alternate and never strike together. The layers build up by eights: the hat enters at
    /// bar 8 and the pad at bar 16.
    /// </summary>
    private static Tune NoonStroll() =>
        Song.Over("C Am F G C Em F C", 108)
            .Sing(
                Flute,
                Marimba,
                "E5 - G5 . C5 D5 E5 . | C5 - A4 - . . E5 D5 | C5 - F5 . A5 G5 F5 . | D5 - - - . . G4 . | E5 - G5 . C6 - G5 . | B5 - G5 - E5 - . . | A5 G5 F5 . D5 - B4 . | C5 - - - . . . .",
                "G5 - - E5 G5 - C6 - | A5 - - E5 A5 - C6 - | A5 - F5 - C5 - F5 A5 | G5 - - - D5 E5 F5 - | E5 - - G5 C6 - E6 - | B5 - - G5 E5 - G5 - | F5 - A5 - G5 - D5 - | E5 - C5 - - - . ."
            )
            .Play(Pluck, ". * . *", gain: 0.22f, pan: 0.35f)
            .Play(Bass, "1 . 3 .", octave: 2, gain: 0.7f)
            .Play(Hat, "o . x o o . x .", bars: 8..31, pan: -0.3f)
            .Play(Pad, "*", bars: 16.., gain: 0.35f);

    /// <summary>
    /// With three beats to the bar, the melodies and the keys are written in threes too. The two
    /// keys parts make the waltz between them: a low note on the first beat, then the chord on the
    /// second and third.
    /// </summary>
    private static Tune MothWaltz() =>
        Song.Over("Dm Gm A7 Dm Bb Gm A7 Dm", 104, beatsPerBar: 3)
            .Sing(
                Bell,
                Ghost,
                "A4 D5 F5 | G5 - Bb4 | C#5 E5 G5 | F5 - D5 | D5 F5 Bb5 | Bb5 A5 G5 | E5 - C#5 | D5 - .",
                "A5 - F5 | Bb5 - G5 | A5 G5 E5 | F5 E5 D5 | F5 - D6 | D6 Bb5 G5 | A5 - C#5 | D5 - -"
            )
            .Play(Keys, ". * *", gain: 0.25f, pan: 0.3f)
            .Play(Keys, "1 - -", octave: 3, gain: 0.8f)
            .Play(Pad, "*", bars: 8.., gain: 0.35f);

    /// <summary>
    /// The first melody has eight steps to a bar and the second four, yet both fill the same bars,
    /// so a bar may be written as finely as it needs. The kick falls on the first and third steps
    /// and the snare on the second and fourth.
    /// </summary>
    private static Tune SmallTriumphs() =>
        Song.Over("F C Dm Bb F C Bb F", 124)
            .Sing(
                Lead,
                Bell,
                "F5 . F5 G5 A5 - F5 . | G5 - E5 - C5 - . . | D5 . F5 G5 A5 - D6 . | Bb5 - - - F5 - . . | A5 . A5 Bb5 C6 - A5 . | G5 - E5 - G5 - . . | F5 - D5 - Bb5 - G5 - | F5 - - - . . . .",
                "C6 - A5 C6 | C6 - G5 - | A5 - F5 A5 | Bb5 - D6 - | C6 - A5 F5 | E5 G5 C6 - | D6 C6 Bb5 G5 | F5 - - ."
            )
            .Play(Organ, "* . * .", gain: 0.5f, pan: -0.3f)
            .Play(Bass, "1 . 1 3 4 . 3 .", octave: 2, gain: 0.7f)
            .Play(Kick, "x . x .", gain: 0.6f)
            .Play(Snare, ". x . x", gain: 0.3f)
            .Play(Hat, "x o x o x o x o", bars: 8.., pan: 0.3f);

    /// <summary>
    /// Sing is given no gain for its voices, so the organ is turned down on a copy made by the with
    /// expression, which leaves the shared Organ as it was for other tunes. The hat has twelve
    /// steps to a bar against the melody's eight, three to a beat over two, which gives the beat
    /// its lilt.
    /// </summary>
    private static Tune Curios() =>
        Song.Over("Gm Cm D7 Gm Eb Cm D7 Gm", 112)
            .Sing(
                Pluck,
                Organ with
                {
                    Gain = 0.5f,
                },
                "G4 . Bb4 D5 . C#5 D5 . | Eb5 . C5 . G4 . . . | F#4 . A4 C5 . B4 C5 . | Bb4 . G4 . D4 . . . | G4 . Bb4 Eb5 . D5 Eb5 . | G5 . Eb5 . C5 . . . | D5 C5 A4 . F#4 . A4 . | G4 . . . G5 . . .",
                "D5 - G5 - F#5 G5 Bb5 - | G5 - Eb5 - C5 - . . | A5 - F#5 - D5 Eb5 D5 C5 | Bb4 - D5 - G5 - . . | Bb5 - G5 - Eb5 F5 G5 - | Eb5 - C5 - G5 - . . | F#5 - A5 - C6 - F#5 - | G5 - - - . . . ."
            )
            .Play(Marimba, ". * . *", gain: 0.25f, pan: 0.4f)
            .Play(Bass, "1 . 3 .", octave: 3, gain: 0.6f)
            .Play(Hat, "x . o x . o x . o x . o", bars: 8.., pan: -0.3f);

    /// <summary>
    /// Keys and hat share one rhythm: the chords strike on steps 1, 4 and 7 of eight, just where
    /// the hat has its x marks. Move one and the other should follow.
    /// </summary>
    private static Tune PleaseHold() =>
        Song.Over("Fmaj7 Em7 Dm7 Cmaj7 Fmaj7 Em7 G7 Cmaj7", 100)
            .Sing(
                Flute,
                Marimba,
                "A5 - - G5 E5 - . . | G5 - - E5 D5 - . . | F5 - - E5 C5 - A4 - | B4 - - - . . . . | A5 - - G5 E5 - C6 - | B5 - - G5 E5 - . . | F5 - D5 - B4 - D5 - | E5 - - - . . . .",
                ". C5 E5 A5 | G5 - B4 - | . A4 C5 F5 | E5 - G4 - | . E5 A5 C6 | D6 - B5 G5 | A5 G5 F5 D5 | C5 - - ."
            )
            .Play(Keys, "* . . * . . * .", gain: 0.25f, pan: -0.3f)
            .Play(Bass, "1 - . 3 3 - . 1", octave: 2, gain: 0.6f)
            .Play(Hat, "x o o x o o x o", gain: 0.7f, pan: 0.3f);

    /// <summary>
    /// No bass part plays before bar 8, so until then the pluck's opening 1 in each bar, at octave
    /// 3, marks the root of the chord.
    /// </summary>
    private static Tune Homeward() =>
        Song.Over("C G Am F C F G C", 84)
            .Sing(
                Keys,
                Flute,
                "C5 - E5 G5 | B5 - - G5 | A5 - E5 C5 | F5 - - . | E5 - G5 C6 | A5 - F5 C5 | D5 - G5 B4 | C5 - - .",
                "G5 C6 D6 E6 | D6 - B5 G5 | C6 - B5 A5 | A5 - - F5 | G5 E5 G5 C6 | C6 - A5 F5 | G5 F5 E5 D5 | C5 - - -"
            )
            .Play(Pad, "*", gain: 0.5f)
            .Play(Pluck, "1 3 4 5 4 3 4 3", octave: 3, gain: 0.35f, pan: 0.35f)
            .Play(Bass, "1 - - 3", octave: 2, bars: 8.., gain: 0.6f);

    /// <summary>
    /// Tick is written with its class because only the instruments are imported by name here. Its
    /// sixteen steps run twice as fast as the first melody's eight, and a flute at octave 2 stands
    /// in for the bass.
    /// </summary>
    private static Tune DialToneSeance() =>
        Song.Over("Em C Am B7 Em C B7 Em", 90)
            .Sing(
                Chip,
                Ghost,
                "B4 . E5 . G5 . F#5 E5 | G5 - . . E5 . . . | A4 . C5 . E5 . D5 C5 | D#5 - . . B4 . . . | B4 . E5 . B5 . A5 G5 | E5 - . . G5 . . . | F#5 . D#5 . B4 . D#5 . | E5 - - . . . . .",
                "B5 - G5 . | C6 - G5 . | A5 - E5 C5 | F#5 - - . | G5 B5 E6 . | E6 - C6 G5 | A5 F#5 D#5 F#5 | E5 - - ."
            )
            .Play(Foley.Tick, "1 2 3 4 3 2 1 2 3 4 5 4 3 2 3 2", octave: 5, gain: 0.16f, pan: -0.5f)
            .Play(Flute, "1 - . 1", octave: 2)
            .Play(Pad, "*", bars: 8.., gain: 0.3f);

    /// <summary>
    /// Kick and hat both wait for bar 8, so the first pass over the chords has no drums. The G#5 in
    /// the seventh bar belongs to the E7 there and would clash with a plain Em7.
    /// </summary>
    private static Tune Pockets() =>
        Song.Over("Dm7 G7 Cmaj7 Am7 Dm7 G7 E7 Am7", 88)
            .Sing(
                Marimba,
                Keys,
                "F5 . A5 . . E5 D5 . | B4 . D5 . F5 . . . | E5 . G5 . . D5 C5 . | A4 . . . . . C5 E5 | F5 . A5 . C6 . A5 . | G5 . F5 . D5 . . . | E5 . G#5 . B5 . D5 . | C5 . A4 . . . . .",
                "A5 - F5 D5 | G5 - - B4 | G5 - E5 B4 | C5 - E5 . | D5 F5 A5 C6 | B5 - G5 F5 | E5 - D5 B4 | A4 - - ."
            )
            .Play(Keys, "* - - .", gain: 0.25f, pan: -0.3f)
            .Play(Bass, "1 - . . 3 . 1 .", octave: 2, gain: 0.6f)
            .Play(Kick, "x . . . . o . .", bars: 8.., gain: 0.45f)
            .Play(Hat, "o . x . o . x o", bars: 8.., pan: 0.3f);

    /// <summary>
    /// Four chords, four bars of melody, and the 4 passed to Tune go together. The snare's range
    /// stops before bar 3 and the bell's starts there, so the drum hands over to the rising run
    /// exactly on the last chord. The bass strikes once in that bar and leaves room for it.
    /// </summary>
    private static Tune Victory() =>
        new Tune(140, 4, "C Ab Bb C") { Echo = (0.32f, 0.25f) }
            .Play(Lead, "G4 C5 E5 G5 - E5 G5 - | Ab5 - - Eb5 Ab5 - C6 - | Bb5 - - F5 Bb5 - D6 - | E6 - C6 - - - - -")
            .Play(Organ, "*")
            .Play(Bass, "1 . 1 1 | 1 . 1 1 | 1 1 1 1 | 1", octave: 2)
            .Play(Snare, "x . o o x . x .", bars: ..3, gain: 0.4f)
            .Play(Bell, "1 2 3 4 5 6 7 -", octave: 5, bars: 3.., gain: 0.5f);

    /// <summary>
    /// The last bar of the melody is a single A4, reached from the G#4 just below it, and the bell
    /// strikes once a bar, so the piece thins out as it ends.
    /// </summary>
    private static Tune Defeat() =>
        new Tune(84, 3, "Dm E7 Am") { Echo = (0.5f, 0.3f) }
            .Play(Ghost, "A5 - F5 D5 | E5 D5 B4 G#4 | A4")
            .Play(Organ, "*", octave: 3)
            .Play(Bell, "1", octave: 3);

    /// <summary>
    /// The first bar runs down by semitones from A5 to D5 in eight steps. The hat plays in bars 0
    /// and 1 only, which leaves the low A3 and the leap up to A5 without drums. Unlike the other
    /// two endings, it sets no echo.
    /// </summary>
    private static Tune Scarper() =>
        new Tune(168, 3, "Am E7 Am")
            .Play(Pluck, "A5 G#5 G5 F#5 F5 E5 D#5 D5 | B4 . G#4 . E4 . D4 . | A3 . . . A5 . . .")
            .Play(Bass, "1 3 1 3 | 1 3 1 3 | 1 . . .", octave: 2)
            .Play(Hat, "x o x o x o x o", bars: ..2);
}
