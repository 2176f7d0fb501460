/*
 * Registers the sounds of the conditions from a table, then a few extra ones for armor, freeze and
 * dysentery. Each row gives two effects, staged_name_stage_up and staged_name_stage_down, forty in
 * all. The first layers the row's texture under its phrase at half gain; the second is quieter and
 * has the reversed phrase alone. A new row needs no other change here.
 */
using static Vexar.Assets.Foley;
using static Vexar.Assets.Instruments;
using static Vexar.Assets.Loudness;

namespace Vexar.Assets;

/// <summary>The sounds of the twenty conditions: a phrase when one deepens, and the same backwards when it eases.</summary>
internal sealed class StagedSounds : IAssetSource
{
    /// <summary>
    /// The name becomes part of the sounds' names, and the phrase is written in its deepening
    /// direction only.
    /// </summary>
    private static readonly (
        string Name,
        Instrument Voice,
        string Phrase,
        float Step,
        Instrument Texture
    )[] Conditions =
    [
        ("armor", Clang, "D4 A4", 0.09f, Thud),
        ("supercharge", Lead, "A4 C#5 E5 A5", 0.05f, Zap),
        ("haste", Chip, "C5 E5 G5 C6 E6 G6", 0.028f, Swish),
        ("invisible", Ghost, "E5 B5", 0.12f, Hiss),
        ("enlighten", Bell, "C5 G5 B5 E6", 0.08f, Glass),
        ("gluttony", Squelch, "C3 E3 G3", 0.11f, Crunch),
        ("sloth", Flute with { Slide = -3 }, "G4 E4", 0.25f, Swish),
        ("despair", Organ, "E4 C4 A3", 0.16f, Thud),
        ("muddle", Flute with { Vibrato = (9, 2) }, "C5 F#5 D5", 0.11f, Bubble),
        ("burn", Pluck, "A2 E3", 0.08f, Fire),
        ("shock", Buzz, "A3 . E4", 0.05f, Zap),
        ("wet", Bubble, "E4 A4 E5", 0.07f, Splash),
        ("freeze", Glass, "B6 E7 F#7", 0.07f, Rustle),
        ("wound", Pluck, "C4 C#4", 0.06f, Swish),
        ("poison", Bubble, "C3 F#3 D#3 A3", 0.07f, Hiss),
        ("dysentery", Squelch, "E2 - G2", 0.1f, Bubble),
        ("blind", Keys, "F#4 C4", 0.13f, Whoosh),
        ("root", Marimba, "C3 D3 G3", 0.07f, Crunch),
        ("fragile", Glass, "C6 C#6", 0.05f, Crunch),
        ("rage", Growl, "E2 G2 -", 0.12f, Tom),
    ];

    public void Register(AssetRegistrar assets)
    {
        foreach (var (name, voice, phrase, step, texture) in Conditions)
        {
            // A hold lengthens the note before it, so after reversal it would cling to the wrong
            // note or stand first with none. Holds are dropped and rests are kept: "E2 G2 -"
            // becomes "G2 E2", and "A3 . E4" becomes "E4 . A3".
            var backwards = string.Join(' ', Pattern.Words(phrase).Where(word => word != Pattern.Hold).Reverse());
            assets.Effect($"staged_{name}_stage_up", Plain, s => s.Play(voice, phrase, step).Play(texture, gain: 0.5f));
            assets.Effect($"staged_{name}_stage_down", Soft, s => s.Play(voice, backwards, step));
        }
        assets.Takes("staged_armor_block", Plain, "A4 C5 D5", (s, note) => s.Play(Clang, note).Play(Thud));
        assets.Takes("staged_freeze_tap", Soft, "C7 D7 E7", (s, note) => s.Play(Glass, note).Play(Crunch, gain: 0.3f));
        assets.Echoing(
            "staged_freeze_solid_on",
            Plain,
            s => s.Play(Rustle, "o o x x").Play(Glass, "E6+B6+E7", at: 0.24f)
        );
        // Three glass notes of 0.04 end at 0.12, just as the splash enters.
        assets.Effect(
            "staged_freeze_solid_off",
            Plain,
            s => s.Play(Crunch).Play(Glass, "E7 B6 G6", 0.04f).Play(Splash, at: 0.12f, gain: 0.5f)
        );
        assets.Effect(
            "staged_dysentery_spawn",
            Plain,
            s => s.Play(Growl with { Slide = -5 }, "G2", 0.25f).Play(Splash, at: 0.2f)
        );
        // Both patterns have eight steps of 0.2, a loop of 1.6, and their notes never fall on the
        // same step.
        assets.Loop(
            "staged_dysentery_loop",
            Faint,
            s => s.Play(Squelch, "E2 . . G2 . D2 . .", 0.2f).Play(Bubble, ". C3 . . E3 . A2 .", 0.2f)
        );
    }
}
