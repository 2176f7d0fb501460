/*
 * Registers the hex effects under literal names, each written as a chain of Effect words. Order
 * within a chain matters: In and At change settings that the Effect keeps, so they touch only the
 * words after them and hold until set again. A word before the first In takes its colour from the
 * style. Most effects here are lasting, where counts are rates per second; the one-shot ones give
 * their counts off at once.
 */
using static Vexar.Assets.Mote;

namespace Vexar.Assets;

/// <summary>The effects of the hex kinds: their shots, shields, orbs, mantles and charges, each in its own shape.</summary>
internal sealed class HexKindEffects : IAssetSource
{
    /// <summary>
    /// The static import brings in only the members of Mote, so this alias lets a chain say In(Mid)
    /// beside the mote names.
    /// </summary>
    private const StyleColorSource Mid = StyleColorSource.Mid;

    public void Register(AssetRegistrar assets)
    {
        // Shots, told apart by their heads and what they leave behind.
        assets.Lasting("fxs_hex_ember_shot", fx => fx.Trail(0.4f).Hold(Glow, 0.9f).Rise(Flame, 10, 0.6f, 0.2f, 0.15f));
        assets.Lasting("fxs_hex_slash_shot", fx => fx.Trail(0.8f, 0.15f).Hold(Slash, 0.8f, spin: 180));
        assets.Lasting("fxs_hex_star_shot", fx => fx.Trail(0.3f).Hold(Star, 0.6f, spin: 240).Glitter(Twinkle, 8, 0.3f));
        // The trail and the chunk come before In and keep the style's colour; only the puffs are
        // iron. The other shots with a second colour work the same way.
        assets.Lasting(
            "fxs_hex_cannonball",
            fx => fx.Trail(0.7f, 0.4f).Hold(Chunk, 1.1f, spin: 120).In(Hues.Iron).Puff(4, 0.3f)
        );
        assets.Lasting(
            "fxs_hex_soul_shot",
            fx => fx.Trail(0.5f).Hold(Skull, 0.8f).In(Hues.Mint).Glitter(Ghost, 4, 0.4f)
        );
        assets.Lasting(
            "fxs_hex_comet",
            fx => fx.Trail(1.1f, 0.5f).Hold(Glow, 1.8f).In(Hues.Gold).Rise(Flame, 18, -1.2f, 0.4f, 0.3f).Sparks(6)
        );
        assets.Lasting("fxs_hex_moon_shot", fx => fx.Trail(0.5f).Hold(Moon, 0.7f, spin: 90).Glitter(Twinkle, 6, 0.25f));
        assets.Lasting(
            "fxs_hex_bolt_shot",
            fx => fx.Trail(0.35f, 0.12f).Hold(Bolt, 0.6f, spin: 360).In(Hues.Gold).Sparks(4)
        );
        assets.Lasting(
            "fxs_hex_prism_shot",
            fx => fx.Trail(0.5f).Hold(Hexagon, 0.7f, spin: 200).Glitter(Twinkle, 10, 0.35f)
        );
        assets.Lasting(
            "fxs_hex_step_shot",
            fx => fx.Trail(0.45f, 0.2f).Hold(Up, 0.7f).In(Mid).Glitter(Dot, 6, 0.3f, 0.12f)
        );
        // Two rays share the target's length. The wide one is styled and uses the plain material;
        // the narrow one follows In, so it is white and additive and reads as a bright core. Each
        // trembles by a fifth of its width, here 0.07 and 0.024.
        assets.Lasting(
            "fxs_hex_eye_beam",
            fx => fx.Beam(0.35f).Along(Eye, 10, 0.2f, 0.18f).In(Color.White).Beam(0.12f)
        );
        // The arc must stay before In(White) to keep the style's colour. Its bend peaks at twice
        // its width, 0.1, in the middle.
        assets.Lasting(
            "fxs_hex_laser",
            fx => fx.Beam(0.18f).Along(Streak, 24, 0.1f, 0.12f).Arc(0.05f).In(Color.White).Beam(0.06f)
        );

        // What stays on the board or on the caster.
        assets.Lasting(
            "fxs_hex_aim_target",
            fx => fx.At(0.05f).Hold(Reticle, 1.4f, spin: 45).Flat().Hold(Cross, 0.7f).Flat()
        );
        assets.OneShot(
            "fxi_hex_summon",
            fx => fx.Ripple(Sigil, 2.2f, 0.8f).In(Hues.Violet).Rise(Flame, 10, 1.2f, 0.3f, 0.6f)
        );
        assets.Lasting(
            "fxs_hex_energy",
            fx => fx.Hold(Glow, 1.2f).Hold(Spiral, 0.9f, spin: 300).Gather(Twinkle, 12, 0.8f, 0.15f)
        );
        assets.OneShot("fxi_hex_energy_up", fx => fx.Wave(Ring, 1.5f, 0.3f).Sparks(10, 0.8f));
        assets.Lasting(
            "fxs_hex_shield",
            fx => fx.Hold(Hexagon, 1.6f).Upright().Hold(Glow, 1.2f).Glitter(Shield, 5, 0.6f, 0.2f)
        );
        assets.OneShot("fxi_hex_block", fx => fx.Flash(1.4f, 0.2f).Stamp(Shield, 1, 0.3f).Sparks(8, 0.6f));
        // In stands first, so the whole chain is gold and nothing in it follows the style.
        assets.OneShot(
            "fxi_hex_block_perfect",
            fx => fx.In(Hues.Gold).Flash(2.2f).Wave(Hexagon, 2, 0.4f).Burst(Star, 10, 1.2f)
        );
        assets.OneShot("fxi_hex_shatter", fx => fx.Stamp(Crack, 1.6f).Spray(Shard, 14, 4, 0.25f));
        assets.Lasting(
            "fxs_hex_feed_orb",
            fx => fx.Hold(Bubble, 0.7f).Hold(Glow, 0.5f).Glitter(Twinkle, 4, 0.3f, 0.15f)
        );

        // A mantle's effects are worn small, at a quarter and a sixth of their size, so they are made large.
        assets.Lasting(
            "fxs_hex_mantle_crown",
            fx => fx.At(0.4f).Hold(Star, 3.6f, spin: 60).Hold(Ring, 4.4f).Flat().Glitter(Twinkle, 12, 2.4f, 0.9f)
        );
        // A size of 4 shows as 1 when worn at a quarter, and as about 0.67 at a sixth.
        assets.Lasting("fxs_hex_mantle_hand", fx => fx.Hold(Glow, 4).Rise(Flame, 12, 3, 1.4f, 1));
        assets.Lasting(
            "fxs_hex_hammer",
            fx => fx.Trail(0.6f, 0.3f).Hold(Square, 0.9f, spin: 720).In(Hues.Gold).Sparks(5, 0.5f)
        );
        // At is set twice: the square and the bolts sit at 0.3, the ring at 0.05, close to the
        // board. At leaves the colour alone, so the ring is still gold like the bolts, while the
        // square is styled.
        assets.Lasting(
            "fxs_hex_hammer_on_board",
            fx =>
                fx.At(0.3f)
                    .Hold(Square, 0.8f)
                    .In(Hues.Gold)
                    .Glitter(Bolt, 6, 0.6f, 0.3f)
                    .At(0.05f)
                    .Hold(Ring, 1.8f)
                    .Flat()
        );
        assets.Lasting("fxs_hex_charge", fx => fx.Trail(1.2f, 0.4f).Along(Streak, 16, 0.7f).In(Mid).Hold(Bird, 1.2f));
        // But reaches only the latest emitter, so the slashes tumble and the glow does not. It
        // must directly follow the word it adjusts.
        assets.Lasting(
            "fxs_hex_slice_time",
            fx => fx.Hold(Glow, 2).Glitter(Slash, 12, 1, 0.45f).But(e => e.Tumbling(400))
        );
    }
}
