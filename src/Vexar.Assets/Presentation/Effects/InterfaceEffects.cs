/*
 * Registers the interface effects in four groups, each a local function that Register calls once.
 * The groups do not call the registrar themselves: they go through the local OneShot and Lasting,
 * which make the effect upright before the chain is written. The groups share no state and their
 * names do not overlap, so their order is free. Within a chain, In and After hold for the words
 * that follow, until set again.
 */
using static Vexar.Assets.Mote;

namespace Vexar.Assets;

/// <summary>The effects of buttons, item slots, crafting and celebrations.</summary>
internal sealed class InterfaceEffects : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        Controls();
        ItemFrames();
        Discoveries();
        Celebrations();

        // Upright affects only what follows it, so it has to run before the chain is written. A
        // call straight to the registrar would leave it out.
        void OneShot(string name, Action<Effect> write) => assets.OneShot(name, fx => write(fx.Upright()));

        // The same wrapper for lasting effects, in which the counts below are rates per second.
        void Lasting(string name, Action<Effect> write) => assets.Lasting(name, fx => write(fx.Upright()));

        void Controls()
        {
            OneShot("fxi_ui_click_start", fx => fx.Flash(1, 0.2f).Close(Ring, 1.1f, 0.25f));
            OneShot("fxi_ui_click_confirm", fx => fx.Wave(Ring, 1.4f, 0.35f).Burst(Twinkle, 6, 0.8f, 0.2f));
            OneShot("fxi_ui_go_back", fx => fx.Wave(Hexagon, 1.1f, 0.35f).Burst(Square, 5, 0.6f, 0.09f));
            OneShot("fxi_ui_go_back_exit", fx => fx.Stamp(Cross, 0.55f, 0.35f).Sparks(8, 0.7f));
            OneShot("fxi_ui_slider_val_change", fx => fx.Rise(Square, 3, 0.7f, 0.08f, 0.12f));
            // The first ring starts at once and the second 0.12 seconds later. The first must
            // still be running by then, or the one-shot effect ends before the second is seen.
            OneShot("ui_feedback_fxi", fx => fx.Wave(Ring, 0.9f).After(0.12f).Wave(Ring, 1.4f));
            OneShot("fxi_pop_ui", fx => fx.Flash(1.1f).Wave(Ring, 1, 0.3f).Sparks(10, 0.6f));
            OneShot("fxi_puff_ui", fx => fx.Puff(8, 0.3f).Burst(Dot, 6, 0.45f, 0.05f));
            // A counted amount's puffs are played at twice their size over its coin: at half the size of the others
            // they stay by the coin, rising straight from it and going along with it as its row makes room for more
            // digits. Billowing outwards, or left behind, they lay over the amount.
            OneShot(
                "fxi_puff_up_ui",
                fx =>
                    fx.Rise(Cloud, 4, 0.25f, 0.15f, 0.075f)
                        .But(e => e.Attached())
                        .Rise(Up, 4, 0.6f, 0.11f, 0.075f)
                        .But(e => e.Attached())
            );
            // The mirror of the puff above: the counts and sizes are equal, while the third values
            // change sign and the arrows point down. Keep the two in step. Attached is repeated
            // because But reaches only the emitter just before it; said once, it would leave the
            // other layer unattached.
            OneShot(
                "fxi_puff_down_ui",
                fx =>
                    fx.Rise(Cloud, 4, -0.25f, 0.15f, 0.075f)
                        .But(e => e.Attached())
                        .Rise(Down, 4, -0.6f, 0.11f, 0.075f)
                        .But(e => e.Attached())
            );
        }

        void ItemFrames()
        {
            OneShot("item_frame_default_select_fxi", fx => fx.Wave(Hexagon, 1.7f, 0.35f).Burst(Twinkle, 5, 0.9f));
            OneShot("item_frame_default_reward_spawn_fxi", fx => fx.Flash(2).Sparks(12).Spray(Star, 5, 3));
            Lasting(
                "item_frame_default_reward_loop_fxs",
                fx => fx.Hold(Glow, 1.2f).Rise(Twinkle, 8, 0.6f, 0.22f, 0.4f)
            );
            // Only the flash waits, for 0.3 seconds, while the closing ring and the gathering
            // stars begin at once and have to keep the effect alive until then.
            OneShot(
                "item_frame_default_reward_collect_fxi",
                fx => fx.Close(Ring, 1.8f).Gather(Star, 8).After(0.3f).Flash(1.6f)
            );
            OneShot(
                "item_frame_default_equip_pick_up_fxi",
                fx => fx.Wave(Ring, 2.4f).Rise(Twinkle, 7, 1.8f, 0.4f, 0.8f)
            );
            Lasting("item_frame_default_equip_loop_fxs", fx => fx.Glitter(Twinkle, 22, 1, 0.4f));
            OneShot(
                "item_frame_default_equip_success_fxi",
                fx => fx.Flash(3).Wave(Sigil, 3.4f, 0.6f).Burst(Star, 10, 1.8f, 0.4f)
            );
            // Both words have a fixed colour, so a failure looks the same in every style. The
            // second In replaces the first.
            OneShot(
                "item_frame_default_equip_failure_fxi",
                fx => fx.In(Hues.Stone).Puff(7, 1).In(Hues.Blood).Stamp(Cross, 1.3f)
            );
        }

        void Discoveries()
        {
            OneShot("item_discovery_start_default", fx => fx.Close(Sigil, 2.6f, 0.5f).Gather(Twinkle, 12, 1.4f));
            Lasting(
                "item_discovery_loop_default",
                fx => fx.Hold(Glow, 1.3f).Gather(Twinkle, 18, 1.2f).Rise(Query, 2, 0.9f)
            );
            // Flash and Wave precede In and show the style's colour; the sparks and stars are
            // gold.
            OneShot(
                "item_discovery_success_default",
                fx => fx.Flash(3).Wave(Ring, 2.8f).In(Hues.Gold).Sparks(14, 1.4f).Spray(Star, 12, 5)
            );
            OneShot(
                "item_discovery_failure_default",
                fx => fx.In(Hues.Stone).Puff(9, 0.8f).In(Hues.Iron).Rise(Chunk, 7, -1.4f, 0.14f)
            );
            Lasting("craft_input_loop_default", fx => fx.Rise(Bubble, 7, 0.7f, 0.18f, 0.45f));
            OneShot("craft_add_input_default", fx => fx.Wave(Ring, 1.8f).Spray(Drop, 9, 3.5f, 0.2f).Rise(Bubble, 5));
            // In opens the chain and is only ever replaced by another fixed colour, so the style
            // never shows: violet puffs, then a gold flash and twinkles.
            OneShot(
                "craft_output_default",
                fx => fx.In(Hues.Violet).Puff(12, 1.2f).In(Hues.Gold).Flash(3.5f).Burst(Twinkle, 16, 2, 0.35f)
            );
        }

        void Celebrations()
        {
            // The with expression makes a paler copy and leaves Hues.Gold as it is. The colour
            // holds until the next In, so the sparks are drawn at 0.55 alpha as well as the sigil.
            Lasting(
                "fxs_locus_celebrate_item_center",
                fx =>
                    fx.In(Hues.Violet)
                        .Hold(Glow, 2.6f)
                        .In(Hues.Gold with { A = 0.55f })
                        .Hold(Sigil, 2.8f, spin: 50)
                        .Sparks(10, 1.5f)
            );
            Lasting("fxs_locus_celebrate_item", fx => fx.Hold(Glow, 1.5f).Glitter(Twinkle, 8, 0.75f));
            // The flash is both gold and delayed by 0.35 seconds, since In still holds when After
            // is set. The sigil is styled and starts at once.
            OneShot(
                "fxi_celebrate_item_intro",
                fx => fx.Close(Sigil, 3, 0.5f).In(Hues.Gold).Gather(Star, 16, 1.6f).After(0.35f).Flash(3)
            );
            OneShot(
                "fxi_celebrate_item_outro",
                fx => fx.Flash(1.4f).Wave(Ring, 1.5f).In(Hues.Gold).Burst(Twinkle, 20, 0.9f, 0.12f)
            );
            Lasting("fxs_celebrate_xp", fx => fx.Hold(Glow, 0.6f).Spray(Square, 26, 2.2f, 0.07f));
            OneShot("fxi_celebrate_xp_finished", fx => fx.Flash(1.6f).Wave(Ring, 1.5f).Spray(Star, 9, 3.2f, 0.2f));
            // An emitter here has one colour, so the confetti is two equal sprays, 14 pink and 14
            // mint squares a second, 28 together. The arrows and twinkles come before In(Pink) and
            // stay gold.
            Lasting(
                "fxs_celebrate_level_up",
                fx =>
                    fx.In(Hues.Gold)
                        .Rise(Up, 6, 1.8f, 0.35f, 0.9f)
                        .Glitter(Twinkle, 10, 1.3f)
                        .In(Hues.Pink)
                        .Spray(Square, 14, 6, 0.12f)
                        .In(Hues.Mint)
                        .Spray(Square, 14, 6, 0.12f)
            );
        }
    }
}
