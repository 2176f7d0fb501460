/*
 * Registers the sounds of the weather and, in Layers, builds the playlists that refer to them.
 * Register files a looping bed for each weather by day and by night through the local function
 * Bed, then the calls that are laid over the beds. Layers makes no sound itself: it looks clips up
 * by name, so each name given to it has to match a registered sound, with the take's suffix where
 * there is one. The recipes are handed over as lambdas and are not run here.
 */
using static Vexar.Assets.Foley;
using static Vexar.Assets.Instruments;
using static Vexar.Assets.Loudness;

namespace Vexar.Assets;

/// <summary>
/// The weather's backgrounds: a bed of air, rain or wind for each weather by day and by night, and the calls and
/// knocks that sound now and then from somewhere about the player.
/// </summary>
internal sealed class AmbienceSounds : IAssetSource
{
    // Air is noise with its highs taken off; the night's is stiller and darker than the day's.
    private static readonly Instrument Air = new(Wave.Noise, Envelope.Swell(0.8f, 0.8f))
    {
        Gain = 0.6f,
        Tremolo = (0.4f, 0.35f),
        Filter = Filter.Low(700, 500),
    };

    /// <summary>
    /// A quick, shallow tremolo (9, 0.15) makes a patter, where the gale's slow, deep one (0.7,
    /// 0.6) makes gusts.
    /// </summary>
    private static readonly Instrument Rain = new(Wave.Noise, Envelope.Swell(0.6f, 0.6f))
    {
        Gain = 0.5f,
        Tremolo = (9, 0.15f),
        Filter = Filter.Band(2500, 3500, resonance: 0.6f),
    };

    private static readonly Instrument Gale = new(Wave.Noise, Envelope.Swell(1, 1))
    {
        Gain = 0.8f,
        Tremolo = (0.7f, 0.6f),
        Filter = Filter.Band(350, 900, resonance: 1.6f),
    };

    /// <summary>
    /// Only the slide and envelope are replaced; the rest follows Flute, so a change there is heard
    /// here too.
    /// </summary>
    private static readonly Instrument Chirp = Flute with { Slide = 9, Envelope = Envelope.Swell(0.01f, 0.05f) };
    /// <summary>
    /// The recipe for crickets names no pitch, so OwnNote is what lifts this from Tick's A5 to E7.
    /// </summary>
    private static readonly Instrument Cricket = Tick with { Gain = 0.5f, Tremolo = (60, 0.9f), OwnNote = "E7" };
    private static readonly Instrument Hoot = Ghost with { Slide = -3, Vibrato = (4, 0.1f) };
    /// <summary>
    /// Turns Squelch's slide of -7 round to 3 but keeps its vibrato and filter.
    /// </summary>
    private static readonly Instrument Croak = Squelch with { Gain = 0.4f, Slide = 3 };

    public void Register(AssetRegistrar assets)
    {
        Bed("amb_clear_day", Air, 4, step: 1);
        // What a variant does not name stays as in Air: this one keeps the gain of 0.6, and the
        // cloudy night keeps the tremolo.
        Bed("amb_clear_night", Air with { Filter = Filter.Low(380, 300), Tremolo = (0.25f, 0.2f) }, 4, step: 1);
        Bed("amb_cloud_day", Air with { Gain = 0.8f, Tremolo = (0.6f, 0.5f) }, 4, step: 1);
        Bed("amb_cloud_night", Air with { Gain = 0.7f, Filter = Filter.Low(450, 320) }, 4, step: 1);
        // Rain and storm run for 12 steps of 0.5, a length of 6; the other beds run for 8 steps of
        // 1, a length of 8.
        Bed("amb_rain_day", Rain, 6, step: 0.5f);
        Bed("amb_rain_night", Rain with { Filter = Filter.Band(1600, 2400, resonance: 0.6f) }, 6, step: 0.5f);
        Bed("amb_storm_day", Rain with { Gain = 0.9f, Tremolo = (5, 0.3f) }, 6, step: 0.5f);
        Bed("amb_storm_night", Rain with { Gain = 0.9f, Filter = Filter.Band(1200, 2600) }, 6, step: 0.5f);
        Bed("amb_snow_day", Air with { Filter = Filter.High(900, 1400), Gain = 0.3f }, 4, step: 1);
        Bed("amb_snow_night", Air with { Filter = Filter.Band(500, 800), Gain = 0.35f }, 4, step: 1);
        Bed("amb_blizzard_day", Gale, 4, step: 1);
        Bed("amb_blizzard_night", Gale with { Filter = Filter.Band(220, 600, resonance: 1.8f) }, 4, step: 1);

        // Files three takes, amb_birdsong, amb_birdsong_1 and amb_birdsong_2; the first plays "G6
        // G6 . G6".
        assets.Takes("amb_birdsong", Faint, "G6 B6 D7", (s, note) => s.Play(Chirp, $"{note} {note} . {note}", 0.07f));
        // The three marks only set the number of takes, since the recipe ignores the note it is
        // given.
        assets.Takes("amb_crickets", Faint, "x x x", (s, _) => s.Play(Cricket, "x x . x x . x x", 0.06f));
        assets.Effect("amb_owl", Faint, s => s.Play(Hoot, "E5 - . C5 - - -", 0.18f));
        assets.Takes("amb_drips", Faint, "A5 E6 C6", (s, note) => s.Play(Bubble, $"{note} . . {note}", 0.09f));
        assets.Effect("amb_frogs", Faint, s => s.Play(Croak, "A2 . A2 A2 . .", 0.12f));
        assets.Effect("amb_thunder", Soft, s => s.Play(Boom with { Filter = Filter.Low(400, 60) }, "x o", 0.6f));
        assets.Effect(
            "amb_gust",
            Faint,
            s => s.Play(Whoosh with { Envelope = Envelope.Swell(0.7f, 1.1f) }, "x -", 0.6f)
        );
        assets.Effect("amb_creak", Faint, s => s.Play(Growl with { Gain = 0.2f, Drive = 2 }, "E2 - F2", 0.25f));

        // Repeats a struck and held pair, so 4 bars give "x - x - x - x -", two steps to a bar.
        void Bed(string name, Instrument air, int bars, float step) =>
            assets.Loop(name, Faint, s => s.Play(air, string.Join(' ', Enumerable.Repeat("x -", bars)), step));
    }

    /// <summary>The layers of one weather by day or by night: its bed, and what calls out over it.</summary>
    public static AmbientAudioPlaylist[] Layers(string bed, params (string[] Calls, float Least, float Most)[] calls) =>
        [
            new() { Clips = [new(GameAssets.Sound(bed))], Type = AmbientAudioType.TwoD },
            .. calls.Select(call => new AmbientAudioPlaylist
            {
                Clips = [.. call.Calls.Select(name => new AmbientAudioPlaylist.Element(GameAssets.Sound(name)))],
                Type = AmbientAudioType.Spatial,
                MinTimeBetweenPlay = call.Least,
                MaxTimeBetweenPlay = call.Most,
            }),
        ];
}
