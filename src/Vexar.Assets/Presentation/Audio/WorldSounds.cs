/*
 * Registers the sounds of portals, spell casts, footsteps, hits, mana, refusals and deaths, each
 * as a name, a loudness and a recipe that layers instruments with Play. The registrar method
 * chosen decides the kind of sound: Echoing and Effect for single sounds, Loop for ones that
 * repeat, and Takes for a recipe that is given a note from a short list. Footstep, at the end of
 * Register, builds the whole footstep family from one recipe.
 */
using static Vexar.Assets.Foley;
using static Vexar.Assets.Instruments;
using static Vexar.Assets.Loudness;

namespace Vexar.Assets;

/// <summary>The sounds of walking, portals and battle.</summary>
internal sealed class WorldSounds : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        // The boom at 0.9 comes after the whoosh's 0.8 has run out and closes the opening. The
        // slide here is upward, and the closing portal's is downward.
        assets.Echoing(
            "onboarding_portal_open",
            Loud,
            s =>
                s.Play(Pad with { Slide = 12 }, "D2+A2+D3", 1)
                    .Play(Whoosh, step: 0.8f, gain: 0.4f)
                    .Play(Boom, at: 0.9f, gain: 0.4f)
        );
        assets.Echoing(
            "onboarding_portal_close",
            Loud,
            s =>
                s.Play(Ghost with { Slide = -24 }, "D5+G#5", 0.5f)
                    .Play(Swish, step: 0.5f, gain: 0.5f)
                    .Play(Kick, at: 0.7f)
        );
        // Both layers must last equally long, or one would fall silent before the loop comes
        // round: 16 steps of 0.07 and 7 steps of 0.16 both make 1.12.
        assets.Loop(
            "onboarding_portal_crackle_electric",
            Soft,
            s => s.Play(Buzz, "x o . x . . o x - . o . . x . o", 0.07f).Play(Rustle, "x . . o x . o", 0.16f)
        );
        // Intro, loop and outro are one phrase: the intro climbs a diminished chord on D, the loop
        // holds notes from it, and the outro resolves to D major.
        assets.Echoing("jack_cast_prime_intro", Plain, s => s.Play(Organ, "D3 F3 G#3 B3 D4 -", 0.08f));
        // One organ step of 1.5 equals two ghost steps of 0.75, so the layers reach the seam
        // together.
        assets.Loop(
            "jack_cast_prime_loop",
            Soft,
            s => s.Play(Organ, "D3+G#3+B3", 1.5f).Play(Ghost, "D5 F5", 0.75f, gain: 0.4f)
        );
        assets.Echoing(
            "pawn_jack_spawn_complete_sequence",
            Plain,
            s => s.Play(Ghost with { Slide = 7 }, "D4 G#4 D5 G#5 D6", 0.12f).Play(Whoosh, at: 0.1f, gain: 0.3f)
        );
        assets.Echoing("jack_cast_prime_outro", Loud, s => s.Play(Organ, "D3+A3+D4+F#4", 0.3f).Play(Boom, gain: 0.5f));

        // The gain evens out the surfaces against a thud that stays at 0.5; this one, at 0.15, is
        // almost all thud.
        Footstep("unknown", Crunch, 0.15f);
        Footstep("terrain_default", Hat, 0.8f);
        Footstep("terrain_park", Rustle, 1);
        Footstep("terrain_barren", Crunch, 0.9f);
        Footstep("terrain_shore", Hiss with { Envelope = Envelope.Struck(0.2f) }, 1.5f);
        Footstep("terrain_shallow_water", Splash, 1.2f);
        Footstep("terrain_deep_water", Splash with { Filter = Filter.Band(300, 1200, resonance: 4) }, 2);
        Footstep(
            "terrain_snow",
            Crunch with
            {
                Envelope = Envelope.Swell(0.04f, 0.1f),
                Filter = Filter.Band(700, 1100),
            },
            1.2f
        );

        // The three qualities are told apart by their layers: a bad hit is a bare thud, a normal
        // one adds a snare, and a good one adds a clang.
        assets.Takes("encounter_hit_bad_quality", Soft, "E3 F3 G3", (s, note) => s.Play(Thud, note));
        assets.Takes(
            "encounter_hit_normal_quality",
            Plain,
            "G3 A3 B3",
            (s, note) => s.Play(Thud, note).Play(Snare, note, gain: 0.4f)
        );
        // Only the clang follows the note here, so the takes differ in their ring while the thud
        // and snare stay the same.
        assets.Takes(
            "encounter_hit_good_quality",
            Plain,
            "A5 C6 D6",
            (s, note) => s.Play(Thud).Play(Snare, gain: 0.5f).Play(Clang, note, gain: 0.5f)
        );
        assets.Echoing(
            "encounter_hit_crit",
            Loud,
            s => s.Play(Kick).Play(Zap, gain: 0.6f).Play(Snare).Play(Clang, "E6", at: 0.04f)
        );
        assets.Echoing("encounter_mana_spawn", Soft, s => s.Play(Glass, "A6 E7"));
        assets.Loop("encounter_mana_find_loop", Faint, s => s.Play(Keys, "A5 E6 C6 E6", 0.15f));
        assets.Echoing("encounter_mana_collect", Plain, s => s.Play(Bell, "A5 C6 E6 A6", 0.04f));
        assets.Effect(
            "encounter_cannot_cast_no_mana",
            Soft,
            s => s.Play(Bubble with { Slide = -12 }, "A4 E4", 0.09f).Play(Hiss, gain: 0.3f)
        );
        assets.Effect("encounter_cannot_cast_no_charge", Soft, s => s.Play(Tick, "A4 . A4", 0.04f));
        // The two notes are a semitone apart and sound together, so they grate.
        assets.Effect("encounter_cannot_cast_fallback", Soft, s => s.Play(Chip, "A2+A#2", 0.12f));
        assets.Effect("encounter_cannot_move_invalid_pos", Soft, s => s.Play(Tom, "E3 D3", 0.07f));
        assets.Effect(
            "poise_stagger",
            Loud,
            s => s.Play(Kick).Play(Clang with { Vibrato = (9, 1.5f), Slide = -5 }, "A4", 0.3f)
        );

        assets.Effect(
            "gib_default",
            Loud,
            s => s.Play(Kick).Play(Squelch, "E3").Play(Marimba, "A5 E5 . G5 D5 . C5", 0.045f, at: 0.12f, gain: 0.4f)
        );
        assets.Effect("gib_burn", Loud, s => s.Play(Boom, gain: 0.5f).Play(Fire, step: 0.35f));
        // Four buzz steps of 0.07 last 0.28, so the kick lands just as the crackle stops, with the
        // zap leading into it at 0.25.
        assets.Effect(
            "gib_shock",
            Loud,
            s => s.Play(Buzz, "x x . x", 0.07f).Play(Zap, at: 0.25f).Play(Kick, at: 0.28f)
        );
        assets.Effect(
            "gib_poison",
            Loud,
            s => s.Play(Squelch, "A3 E3", 0.1f).Play(Bubble, "C4 G3 E4 A3 D4", at: 0.15f).Play(Hiss, at: 0.2f)
        );
        assets.Effect("gib_frozen_solid", Loud, s => s.Play(Snare).Play(Glass, "E7 A#6 G7 C7 . F7 . D7", 0.035f));

        // Thud and surface share the note, so each take shifts the whole step. The ground becomes
        // part of the sound's name and must match the name it is looked up by.
        void Footstep(string ground, Instrument surface, float gain) =>
            assets.Takes(
                $"avatar_footstep_{ground}",
                Faint,
                "E3 F#3 G#3",
                (s, note) => s.Play(Thud, note, gain: 0.5f).Play(surface, note, 0.03f, gain: gain)
            );
    }
}
