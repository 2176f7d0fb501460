/*
 * Registers the sounds of the interface in four independent groups that share only the registrar.
 * Each recipe layers voices on one SoundEffect: step is the time between the words of a pattern,
 * at is when a voice enters, and gain sets its balance against the others. The Loudness constant
 * sets the peak of the whole sound. Effect files a single sound, Echoing adds an echo, Loop makes
 * one that repeats, and Takes files a numbered variant for each note.
 */
using static Vexar.Assets.Foley;
using static Vexar.Assets.Instruments;
using static Vexar.Assets.Loudness;

namespace Vexar.Assets;

/// <summary>The sounds of buttons, screens, the device and items. Yes goes up and no goes down, all around C major.</summary>
internal sealed class InterfaceSounds : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        Buttons(assets);
        Screens(assets);
        Device(assets);
        Items(assets);
    }

    private static void Buttons(AssetRegistrar assets)
    {
        // Files ui_click_generic on C6, ui_click_generic_1 on D6 and ui_click_generic_2 on E6.
        assets.Takes("ui_click_generic", Soft, "C6 D6 E6", (s, note) => s.Play(Tick, note));
        // The second note is the one that confirming adds. Clicks go up, here G5 to C6, while the
        // two back buttons go down, E5 to C5 and G4 to C4.
        Button("ui_click", Marimba, "G5", "C6");
        Button("ui_eye_hub_click", Bubble, "E4", "A4");
        Button("ui_go_back_arrow", Marimba, "E5", "C5");
        Button("ui_go_back_x", Pluck, "G4", "C4");
        assets.Takes(
            "quack",
            Plain,
            "D4 F4 A3",
            (s, note) =>
                s.Play(Lead with { Slide = -4, Drive = 3, Filter = Filter.Band(1500, 800, resonance: 4) }, note, 0.14f)
        );

        // Files three sounds for one button, for the press, its completion and its abandonment.
        // All start from the pressed note, so they are heard as one control.
        void Button(string name, Instrument voice, string pressed, string confirmed)
        {
            // Any voice is cut to the same short envelope, so that a long-ringing one can serve as
            // a button too.
            var brief = voice with { Envelope = Envelope.Struck(0.12f) };
            // Tick is given no note and so sounds its own A5 whatever the button's pitch.
            assets.Effect($"{name}_start", Faint, s => s.Play(brief, pressed, 0.02f).Play(Tick, gain: 0.3f));
            assets.Effect($"{name}_confirm", Soft, s => s.Play(brief, $"{pressed} {confirmed}", 0.045f));
            // The slide replaces the voice's own; without it Bubble would keep its 14 and bend the
            // other way.
            assets.Effect($"{name}_cancel", Faint, s => s.Play(brief with { Slide = -7 }, pressed));
        }
    }

    private static void Screens(AssetRegistrar assets)
    {
        assets.Effect("ui_error_generic", Soft, s => s.Play(Chip, "E3 . C3 - -"));
        assets.Echoing("ui_success_generic", Plain, s => s.Play(Marimba, "C5 E5 G5 C6"));
        assets.Echoing("ui_alert_generic", Soft, s => s.Play(Keys, "A5 . F5 -", 0.07f));
        assets.Effect("ui_transition_in_generic", Soft, s => s.Play(Whoosh, step: 0.12f));
        assets.Effect("ui_transition_out_generic", Soft, s => s.Play(Swish, step: 0.12f));
        // Swish's filter runs from 3200 to 500; this one runs from 900 to 3500, so that arriving
        // is the reverse of leaving.
        assets.Effect("ui_transition_in_partial", Faint, s => s.Play(Swish with { Filter = Filter.Band(900, 3500) }));
        assets.Effect("ui_transition_out_partial", Faint, s => s.Play(Swish, step: 0.04f));
        assets.Effect("ui_transition_in_pop_up", Soft, s => s.Play(Bubble, "C4 G4", 0.05f));
        // Opening plays C4 and G4 with Bubble's slide of 14; closing is a single G5 with that
        // slide turned to -10.
        assets.Effect("ui_transition_out_pop_up", Faint, s => s.Play(Bubble with { Slide = -10 }, "G5"));
        assets.Effect("ui_stamp_generic", Plain, s => s.Play(Thud).Play(Crunch, gain: 0.4f));
        assets.Effect("ui_stamp_big_generic", Loud, s => s.Play(Kick).Play(Snare, gain: 0.5f).Play(Boom, gain: 0.2f));
        assets.Echoing("ui_loading_start", Soft, s => s.Play(Chip, "C4 G4 C5 D5 G5", 0.05f));
        assets.Echoing("ui_loading_complete", Plain, s => s.Play(Bell, "G5 C6+E6", 0.1f));
        assets.Effect(
            "ui_loading_woosh",
            Plain,
            s => s.Play(Whoosh with { Envelope = Envelope.Swell(0.5f, 0.5f) }, step: 0.55f)
        );
        // Both voices have to fill the same length for the loop to join: one pad chord of 2, and
        // 16 ticks of 0.125, which is also 2.
        assets.Loop(
            "ui_loading_loop",
            Faint,
            s => s.Play(Pad, "C3+G3", 2).Play(Tick, "C6 . G5 D6 . . E6 . G5 . C6 C6 . D6 . .", 0.125f, gain: 0.2f)
        );
        assets.Echoing("ui_eye_hub_expand", Soft, s => s.Play(Bubble, "A3 C4 E4 A4", 0.04f).Play(Whoosh, gain: 0.2f));
        assets.Effect("ui_eye_hub_collapse", Soft, s => s.Play(Bubble with { Slide = -8 }, "A5 E5 C5", 0.04f));
        // The bell enters on the last G5, the seventh word: six steps of 0.075 make 0.45. A change
        // of step has to move it too.
        assets.Echoing(
            "ui_quest_claim_success",
            Plain,
            s => s.Play(Lead, "G4 C5 E5 G5 - E5 G5 - -", 0.075f).Play(Bell, "C6", at: 0.45f)
        );
        // The three sizes of tick double in step, 0.02, 0.04 and 0.08, and the larger ones are
        // pitched lower.
        assets.Takes("ui_conversation_short_tick_default", Faint, "E5 G5 A5", (s, note) => s.Play(Chip, note, 0.02f));
        assets.Takes("ui_conversation_medium_tick_default", Faint, "A4 C5 D5", (s, note) => s.Play(Chip, note, 0.04f));
        assets.Takes(
            "ui_conversation_large_tick_default",
            Faint,
            "D4 E4 G4",
            (s, note) => s.Play(Chip with { Slide = -2 }, note, 0.08f)
        );
        assets.Echoing(
            "ui_store_purchase_success",
            Plain,
            s => s.Play(Crunch, "x o").Play(Glass, "B6 E7 . G7 E7", at: 0.1f).Play(Bell, "E6", at: 0.16f)
        );
        // C#4 is the third word, two steps of 0.09 in, so the thud at 0.18 lands on it.
        assets.Effect("ui_store_purchase_fail", Soft, s => s.Play(Clang, "D4 . C#4", 0.09f).Play(Thud, at: 0.18f));
        // Coming into range rises from E5 to A5 with an echo; going out falls from A4 to E4
        // without one.
        assets.Echoing("map_pin_in_range", Soft, s => s.Play(Bell, "E5 A5", 0.08f));
        assets.Effect("map_pin_out_of_range", Soft, s => s.Play(Marimba, "A4 E4", 0.1f));
        assets.Echoing("map_pin_expires", Soft, s => s.Play(Ghost with { Slide = -12 }, "A5", 0.2f));
    }

    private static void Device(AssetRegistrar assets)
    {
        assets.Echoing("ui_zedoz_keypad_can_dial", Soft, s => s.Play(Chip, "A5 E6"));
        // Nine words of 0.05 end at 0.45, so the buzz at 0.5 follows the dialling after a short
        // gap.
        assets.Effect(
            "ui_zedoz_keypad_dial",
            Soft,
            s =>
                s.Play(Chip, "F5+D6 . G5+E6 . A5+D6 . F5+F6 . G5+D6", 0.05f)
                    .Play(Buzz with { Slide = 24 }, step: 0.3f, at: 0.5f, gain: 0.4f)
        );
        // Two held chords and then a longer rest fill eight steps of 0.2, a length of 1.6.
        assets.Effect(
            "ui_zedoz_keypad_ringing",
            Soft,
            s => s.Play(Flute with { Tremolo = (20, 0.9f) }, "A4+C5 - . A4+C5 - . . .", 0.2f)
        );
        assets.Effect("ui_zedoz_keypad_dial_invalid", Soft, s => s.Play(Flute, "A#5 F6 A6", 0.24f));
        assets.Effect("ui_zedoz_keypad_reset", Soft, s => s.Play(Chip, "A5 E5 C5 A4", 0.03f));
        assets.Echoing("ui_zedoz_message_received", Plain, s => s.Play(Chip, "E6 . E6 . A5 C6 E6 -", 0.055f));
        assets.Effect("ui_zedoz_message_opened", Soft, s => s.Play(Rustle).Play(Chip, "C6 G6", 0.04f, at: 0.05f));
    }

    private static void Items(AssetRegistrar assets)
    {
        assets.Effect(
            "item_discovery_harvest_default_start",
            Soft,
            s => s.Play(Rustle, "x o x").Play(Marimba, "C5 D5", 0.09f)
        );
        // Both patterns have eight words at the same step, so they end together at 0.88.
        assets.Loop(
            "item_discovery_harvest_default_loop",
            Faint,
            s => s.Play(Rustle, "x o . o x . o .", 0.11f).Play(Crunch, "o . . . o . . .", 0.11f)
        );
        assets.Echoing(
            "item_discovery_harvest_default_success",
            Plain,
            s => s.Play(Bubble).Play(Marimba, "E5 G5 A5 C6 E6", at: 0.05f)
        );
        assets.Effect(
            "item_discovery_harvest_default_failure",
            Soft,
            s => s.Play(Rustle).Play(Lead with { Slide = -1 }, "E4 D#4 D4 -", 0.14f)
        );
        assets.Effect(
            "item_discovery_craft_default_start",
            Soft,
            s => s.Play(Fire, step: 0.15f).Play(Clang, "A4", gain: 0.5f)
        );
        // Sixteen words of 0.085 make a loop of 1.36, with uneven rests so that the bubbling does
        // not sound like a beat.
        assets.Loop(
            "item_discovery_craft_default_loop",
            Faint,
            s => s.Play(Bubble, "C4 . G3 E4 . A3 . D4 G4 . B3 . . F4 A3 .", 0.085f)
        );
        // The second strike falls at 0.16 and its step ends at 0.24, which leaves the bell at 0.3
        // clear of the hammering.
        assets.Echoing(
            "item_discovery_craft_default_success",
            Plain,
            s => s.Play(Clang, "C5 . C5", 0.08f).Play(Bell, "G5 C6 E6 G6", at: 0.3f)
        );
        assets.Effect(
            "item_discovery_craft_default_failure",
            Plain,
            s => s.Play(Squelch, "A3").Play(Hiss, step: 0.25f)
        );
        assets.Takes(
            "item_frame_default_select",
            Soft,
            "A5 G5",
            (s, note) => s.Play(Marimba, note).Play(Rustle, gain: 0.3f)
        );
        assets.Takes(
            "item_frame_default_reward_spawn",
            Soft,
            "C5 E5 G5",
            (s, note) => s.Play(Bubble, note).Play(Glass, at: 0.05f, gain: 0.5f)
        );
        assets.Loop("item_frame_default_reward_loop", Faint, s => s.Play(Glass, "C7 . G6 . E7 . . A6", 0.16f));
        // Each take starts on B5 and leaps to its own held note, so the first plays "B5 E6 - -".
        assets.Takes(
            "item_frame_default_reward_collect",
            Soft,
            "E6 G6 A6",
            (s, note) => s.Play(Chip, $"B5 {note} - -", 0.045f)
        );
        // A counted amount clinks at each of its steps, a take for each note, so that a long count does not drone.
        assets.Takes("currency_clink", Faint, "E6 G6 B6", (s, note) => s.Play(Glass, note));
        assets.Effect("item_frame_default_equip_pick_up", Soft, s => s.Play(Rustle).Play(Bubble, "G4"));
        assets.Loop("item_frame_default_equip_loop", Faint, s => s.Play(Ghost, "C5+G5", 1));
        assets.Effect("item_frame_default_equip_success", Plain, s => s.Play(Thud).Play(Clang, "G5 C6", gain: 0.6f));
        assets.Effect(
            "item_frame_default_equip_failure",
            Soft,
            s => s.Play(Thud, "x . o").Play(Chip, "C3 -", gain: 0.6f)
        );
    }
}
