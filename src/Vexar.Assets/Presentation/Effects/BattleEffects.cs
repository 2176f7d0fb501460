/*
 * Describes the battle's visual effects as chains of words, each word adding a layer of particles
 * to the effect. In, At and After set the colour, height and delay for the words that follow them,
 * while Flat and But change only the word just before, so the order within a chain matters.
 * Lasting effects renew their layers until they are stopped, and OneShot effects play through
 * once.
 */
using static Vexar.Assets.Mote;

namespace Vexar.Assets;

/// <summary>The effects of shots, hits, deaths, mana and dodging.</summary>
internal sealed class BattleEffects : IAssetSource
{
    /// <summary>
    /// Names a colour taken from the style instead of a fixed one, for use with In.
    /// </summary>
    private const StyleColorSource Mid = StyleColorSource.Mid;

    public void Register(AssetRegistrar assets)
    {
        // Without a spin, Hold renews its picture every 0.06 and lets each copy live 0.15, so the
        // fading copies overlap and look like one steady light.
        assets.Lasting(
            "default_locus_fxs",
            fx => fx.Trail().Hold(Glow, 1.3f).Hold(Dot, 0.42f).Glitter(Twinkle, 18, 0.35f, 0.2f)
        );
        // White is set after the first beam and its twinkles, so only the thin second beam is a
        // white core.
        assets.Lasting("default_beam_fxs", fx => fx.Beam(0.55f).Along(Twinkle, 30).In(Color.White).Beam(0.2f));
        // Flat is said twice because it lays down only the word before it. In a lasting effect
        // Close repeats, so the ring draws in anew every 0.6.
        assets.Lasting(
            "default_cursor_fxs",
            fx => fx.At(0.05f).Hold(Reticle, 1.1f).Flat().Close(Ring, 1.6f, 0.6f).Flat()
        );
        // Gold comes after the glow, so only the twinkles are gold.
        assets.Lasting(
            "default_loot_shine_fxs",
            fx => fx.Hold(Glow, 1).In(Hues.Gold).Glitter(Twinkle, 7, 0.45f, 0.35f)
        );
        // The picture overshoots before it settles: at size 0.9 it peaks at about 1.04, some 0.04
        // into its 0.22.
        assets.OneShot("default_hit_fxi", fx => fx.Flash(1.8f, 0.2f).Stamp(Bang, 0.9f, 0.22f).Sparks(10));
        assets.OneShot("fxi_pop", fx => fx.Wave(Ring, 1.4f, 0.3f).Burst(Dot, 10, 0.9f, 0.12f));
        // After delays only the bang, which bursts out of dust and stars that are already flying.
        assets.OneShot(
            "fxi_scuffle",
            fx => fx.In(Hues.Sand).Puff(12, 0.9f).In(Hues.Gold).Spray(Star, 6).After(0.15f).Stamp(Bang, 1, 0.25f)
        );
        // The sigil spreads along the ground, and At then lifts the eye to 0.9 above it.
        assets.OneShot(
            "fxi_ritual",
            fx =>
                fx.Ripple(Sigil, 3, 1)
                    .In(Hues.Violet)
                    .Rise(Flame, 12, 1.3f, 0.35f, 0.9f)
                    .At(0.9f)
                    .In(Hues.Pink)
                    .Stamp(Eye, 0.9f, 0.9f)
        );
        assets.OneShot(
            "fxi_breach_flash",
            fx => fx.Flash(4, 0.4f).Stamp(Crack, 2).In(Hues.Pink).Burst(Square, 16, 1.7f, 0.14f)
        );
        assets.OneShot(
            "fxi_bauble_break",
            fx => fx.Wave(Bubble, 1, 0.2f).Spray(Shard, 12, 3.5f).In(Color.White).Glitter(Twinkle, 5)
        );
        assets.OneShot(
            "fxi_ward_broken",
            // The shell hugs its own pawn, so that a ward breaking on a crowded board does not hide the neighbours.
            fx => fx.In(Hues.Ice).Flash(1.8f).Wave(Hexagon, 1.7f).Burst(Triangle, 14, 1.2f, 0.3f)
        );

        // Spray ties the fall to the speed: at 5 the bones leave at 2.75 to 5 and fall at 13, so a
        // harder throw also drops faster.
        assets.OneShot(
            "fxi_gib",
            fx => fx.In(Hues.Plum).Puff(9, 0.9f).In(Hues.Bone).Spray(Bone, 7, 5, 0.4f).Spray(Skull, 1, 5, 0.55f)
        );
        assets.OneShot(
            "fxi_gib_burn",
            fx =>
                fx.In(Hues.Iron)
                    .Puff(9, 0.9f)
                    .In(Hues.Ember)
                    .Flash(3)
                    .Rise(Flame, 14, 2.2f, 0.55f)
                    .In(Hues.Gold)
                    .Sparks(12, 1.4f)
        );
        assets.OneShot(
            "fxi_gib_shock",
            fx =>
                fx.In(Hues.Gold)
                    .Flash(3)
                    .Burst(Bolt, 10, 1.5f, 0.55f)
                    .In(Hues.Ice)
                    .Stamp(Skull, 1, 0.4f)
                    .Spray(Bone, 5, 5, 0.35f)
        );
        assets.OneShot(
            "fxi_gib_poison",
            fx => fx.In(Hues.Pine).Puff(9, 0.9f).In(Hues.Slime).Spray(Drop, 14, 4.5f).Rise(Skull, 3, 1.3f, 0.5f)
        );
        assets.OneShot(
            "fxi_gib_coins",
            fx => fx.In(Hues.Gold).Flash(2).Spray(Coin, 18, 5.5f, 0.3f).In(Color.White).Glitter(Twinkle, 8, 1)
        );
        assets.OneShot(
            "fxi_gib_frozen_solid",
            fx => fx.In(Hues.Sea).Spray(Chunk, 9, 4.5f, 0.35f).In(Hues.Ice).Wave(Flake, 2).Burst(Shard, 14, 1.6f, 0.45f)
        );
        // The height changes midway: the sigil spreads at 0.05, just clear of the ground, and the
        // light, twinkles and hearts start from 0.6.
        assets.OneShot(
            "fxi_resurrect",
            fx =>
                fx.In(Hues.Gold)
                    .At(0.05f)
                    .Ripple(Sigil, 3, 1)
                    .At(0.6f)
                    .Flash(3, 0.8f)
                    .Rise(Twinkle, 16, 2.2f, spread: 0.7f)
                    .In(Hues.Pink)
                    .Rise(Heart, 5, 1.5f, 0.35f)
        );
        assets.OneShot(
            "fxi_resurrect_ghost",
            fx => fx.In(Hues.Mint).Flash(2.6f, 0.7f).Close(Spiral, 2.2f, 0.6f).In(Hues.Ice).Rise(Ghost, 5, 1.4f, 0.55f)
        );

        // A spin of 70 renews the sigil every 60 / 70, about 0.86, which is a sixth of a turn, so
        // its picture must repeat every 60 degrees or the copies will show.
        assets.Lasting(
            "fxs_locus_mana_floor",
            fx => fx.At(0.05f).Hold(Sigil, 1.3f, spin: 70).Flat().At(0.3f).Rise(Shard, 5, 0.8f, 0.18f, 0.35f)
        );
        // Motes in a lasting effect are drawn 1.4 times as heavy, so a size of 0.3 comes out
        // between about 0.29 and 0.53. The spread of 0.18 keeps the flames in a narrow column.
        assets.Lasting(
            "fxs_mana_kabbalah_fire_influence",
            fx => fx.In(Hues.Ember).Hold(Glow, 1.1f).Rise(Flame, 24, 0.9f, 0.3f, 0.18f)
        );
        // The fast tumbling applies to the spirals alone and not to the trail.
        assets.Lasting(
            "fxs_mana_kabbalah_air_influence",
            fx => fx.In(Hues.Ice).Trail(0.4f, 0.4f).Glitter(Spiral, 12, 0.4f, 0.35f).But(e => e.Tumbling(700))
        );
        assets.OneShot("fxi_mana_default_regen_puff", fx => fx.Flash(0.9f).Rise(Shard, 6, 1, 0.2f, 0.25f));
        // The shards live 0.42 while they are drawn in, and the flash starts at 0.3, so it covers
        // their arrival in the middle.
        assets.OneShot(
            "fxi_mana_collect",
            fx => fx.Close(Hexagon, 1.6f).Gather(Shard, 10, 0.9f, 0.26f).After(0.3f).Flash(1.8f).Sparks(8, 0.7f)
        );

        // A gazer's line of sight, lying on each cell of its lane that it watches.
        assets.Lasting("fxs_gaze_tile", fx => fx.At(0.04f).Hold(Glow, 0.6f).Flat().Hold(Eye, 0.4f).Flat());
        assets.OneShot("fxi_haste_rush", fx => fx.Along(Streak, 22, 1).In(Mid).Along(Cloud, 8, 0.5f, 0.45f));
        // Drift comes last, so only the spreading arrow moves. It is in the effect's own space, so
        // the arrow travels the way the effect is turned, about 0.9 in its 0.4, while the still
        // arrow and ring mark the cell.
        assets.Lasting(
            "fxs_hex_dodge_direction",
            fx =>
                fx.At(0.05f)
                    .Hold(Ring, 0.6f)
                    .Flat()
                    .Hold(Up, 0.45f)
                    .Flat()
                    .Wave(Up, 0.6f, 0.4f)
                    .Flat()
                    .But(e => e.Drift = new(0f, 0f, 2.2f, UsesWorldSpace: false))
        );
        assets.OneShot(
            "fxi_hex_dodge_rush",
            fx => fx.Along(Streak, 12, 0.8f).In(Hues.Bone).Along(Cloud, 7, 0.4f, 0.4f)
        );
        // A perfect dodge has to stand out from the plain rush above: 18 streaks instead of 12,
        // and gold stars and glows in place of the clouds.
        assets.OneShot(
            "fxi_hex_dodge_rush_perfect",
            fx => fx.Along(Streak, 18, 1).In(Hues.Gold).Along(Star, 12, 1, 0.35f).Along(Glow, 5, 0.2f, 1.4f)
        );
    }
}
