/*
 * Registers the particle effects of the staged conditions as named assets. Each call to the local
 * Condition function files a lasting aura and two one-shots, for a stage gained and a stage lost,
 * all built from one colour and one sign. The effects filed directly afterwards belong to special
 * moments of single conditions, such as a block or a burst. Every effect is a chain on an Effect
 * that is read from left to right: In, At and After set the colour, height and delay for the calls
 * behind them, and But adjusts what was added before it.
 */
using static Vexar.Assets.Mote;

namespace Vexar.Assets;

/// <summary>
/// The effects of the twenty conditions. Each has a colour and a sign of its own, which bursts out when it deepens and
/// falls away when it eases.
/// </summary>
internal sealed class StagedEffects : IAssetSource
{
    /// <summary>
    /// Only the rusted effect of the fragile condition draws with this colour.
    /// </summary>
    private static readonly Color Rust = Color.FromRgb(0xC4672F);

    /// <summary>
    /// Twenty conditions give three assets each, and twelve more are filed by their full names,
    /// which makes 72. Names that end in _fxs are lasting here and names that end in _fxi are
    /// one-shots, so a change of kind also calls for a change of name.
    /// </summary>
    public void Register(AssetRegistrar assets)
    {
        Condition(
            "armor",
            Hues.Stone.Paled(),
            Shield,
            fx => fx.Glitter(Shield, 7, 0.65f, 0.32f).Close(Hexagon, 2, 1.2f)
        );
        Condition(
            "supercharge",
            Hues.Pink,
            Plus,
            fx => fx.Hold(Glow, 1.4f).Sparks(14, 0.8f).Rise(Plus, 4, 1.4f, 0.22f)
        );
        // But stands between the two rises, so the streaks are stretched and the arrows added
        // after it keep their shape.
        Condition(
            "haste",
            Hues.Mint,
            Up,
            fx => fx.Rise(Streak, 14, 2, 0.16f).But(e => e.Stretched(0.25f)).Rise(Up, 3, 1.8f)
        );
        // The alpha belongs to the condition's colour, so the stage bursts start from it as well
        // as the aura.
        Condition("invisible", Hues.Ice with { A = 0.7f }, Ghost, fx => fx.Glitter(Square, 30, 0.6f, 0.11f));
        Condition(
            "enlighten",
            Hues.Gold.Paled(),
            Eye,
            fx => fx.Rise(Twinkle, 9, 0.6f).At(1.1f).Hold(Glow, 0.9f).Hold(Ring, 0.75f).Flat()
        );
        Condition("gluttony", Hues.Sand, Bone, fx => fx.Gather(Bone, 8, 1, 0.32f).Gather(Chunk, 16, 0.9f, 0.1f));
        Condition("sloth", Hues.Violet.Paled(), Snore, fx => fx.At(0.8f).Rise(Snore, 3, 0.6f, 0.32f, 0.25f));
        // A negative third number makes the motes of Rise sink, so the drops fall from 0.8. The
        // cloud is added after the move to 1.2 and the change to iron, and so hangs above them in
        // grey.
        Condition(
            "despair",
            Hues.Sea.Shaded(),
            Moon,
            fx => fx.At(0.8f).Rise(Drop, 14, -1.6f, 0.14f, 0.35f).At(1.2f).In(Hues.Iron).Rise(Cloud, 9, 0, 0.55f, 0.22f)
        );
        Condition(
            "muddle",
            Hues.Pink.Paled(),
            Query,
            fx => fx.At(0.9f).Glitter(Query, 6, 0.45f, 0.32f).Glitter(Spiral, 3, 0.4f, 0.35f).But(e => e.Tumbling(500))
        );
        Condition(
            "burn",
            Hues.Ember,
            Flame,
            fx =>
                fx.Hold(Glow, 1.5f).Rise(Flame, 14, 1.2f, 0.42f, 0.4f).In(Hues.Gold).Rise(Flame, 8, 1.5f, 0.22f, 0.35f)
        );
        // The short life and the stopped tumbling are set before the sparks are added, so the
        // sparks keep their own.
        Condition(
            "shock",
            Hues.Gold,
            Bolt,
            fx => fx.Glitter(Bolt, 20, 0.6f, 0.42f).But(e => e.Living(0.18f).Tumbling(0)).Sparks(7, 0.7f)
        );
        Condition("wet", Hues.Sea.Paled(), Drop, fx => fx.Rise(Drop, 14, -1, 0.18f).At(-0.8f).Ripple(Ring, 1.3f, 0.9f));
        Condition(
            "freeze",
            Hues.Ice,
            Flake,
            fx => fx.At(0.3f).Rise(Flake, 12, -0.5f, 0.24f, 0.6f).But(e => e.Tumbling(90))
        );
        Condition("wound", Hues.Blood, Slash, fx => fx.Spray(Drop, 14, 2, 0.17f).Glitter(Slash, 2, 0.3f, 0.5f));
        Condition("poison", Hues.Slime, Skull, fx => fx.Rise(Bubble, 13, 0.8f, 0.2f).Rise(Skull, 1, 0.8f, 0.35f));
        Condition(
            "dysentery",
            Hues.Wood,
            Cloud,
            fx => fx.At(-0.3f).Puff(5, 0.45f).At(0.3f).In(Hues.Slime.Shaded()).Rise(Spiral, 3, 0.7f)
        );
        // The aura changes to ink before it adds anything, so iron shows only in the stage bursts.
        Condition(
            "blind",
            Hues.Iron,
            Eye,
            fx => fx.At(0.6f).In(Hues.Ink).Rise(Cloud, 14, 0, 0.5f, 0.25f).In(Hues.Stone).Glitter(Cross, 3, 0.5f, 0.2f)
        );
        Condition(
            "root",
            Hues.Leaf,
            Vine,
            fx => fx.At(-0.55f).Rise(Vine, 8, 0.2f, 0.65f, 0.35f).In(Hues.Slime).Spray(Leaf, 3, 2.5f, 0.16f)
        );
        Condition("fragile", Hues.Bone, Crack, fx => fx.Glitter(Crack, 6, 0.45f, 0.45f).Rise(Shard, 5, -0.9f, 0.15f));
        Condition(
            "rage",
            Hues.Blood.Paled(0.1f),
            Anger,
            fx =>
                fx.Hold(Glow, 1.6f)
                    .At(0.7f)
                    .Glitter(Anger, 4, 0.45f, 0.35f)
                    .In(Hues.Bone)
                    .Rise(Cloud, 4, 1.3f, 0.25f, 0.3f)
        );

        // A slime that is soaked wears it as goo of its own rather than as water.
        assets.Lasting(
            "staged_wet_slime_fxs",
            fx => fx.In(Hues.Slime).Rise(Bubble, 12, 0.6f, 0.2f).At(-0.8f).Ripple(Ring, 1.2f, 0.9f)
        );
        assets.OneShot(
            "staged_armor_block_fxi",
            fx => fx.In(Hues.Stone.Paled()).Stamp(Shield, 1.1f, 0.35f).In(Hues.Gold).Sparks(12, 1.2f)
        );
        // The colour changes between two bursts of equal count and size, so fire and ice weigh the
        // same. The crack comes last and stays ice.
        assets.OneShot(
            "staged_burn_thermal_trauma_fxi",
            fx =>
                fx.In(Hues.Ember)
                    .Flash(3)
                    .Burst(Flame, 9, 1.5f, 0.45f)
                    .In(Hues.Ice)
                    .Burst(Shard, 9, 1.5f, 0.45f)
                    .Stamp(Crack, 1.4f)
        );
        assets.OneShot(
            "staged_burn_extinguish_fxi",
            fx =>
                fx.In(Hues.Bone with { A = 0.8f }).Rise(Cloud, 11, 1.4f, 0.6f).In(Hues.Ember).Spray(Dot, 6, 2.5f, 0.07f)
        );
        assets.OneShot(
            "staged_shock_zap_fxi",
            fx => fx.In(Hues.Gold).Flash(2.6f, 0.2f).Sparks(14, 1.3f).At(0.6f).Stamp(Bolt, 1.9f, 0.28f)
        );
        // The low alpha leaves whatever stands inside the block visible. In replaces the whole
        // colour, alpha included, so the twinkles are fully opaque.
        assets.Lasting(
            "staged_freeze_frozen_solid_fxs",
            fx => fx.In(Hues.Ice with { A = 0.22f }).Hold(Chunk, 2.2f).In(Color.White).Glitter(Twinkle, 6, 0.8f)
        );
        assets.OneShot(
            "staged_freeze_tap_fxi",
            fx => fx.In(Hues.Ice).Stamp(Crack, 0.8f, 0.3f).Spray(Shard, 5, 3, 0.2f)
        );
        // The delay comes after Close and Gather, so the flash waits 0.3 while the ice is still
        // drawing in.
        assets.OneShot(
            "staged_freeze_frozen_solid_on_fxi",
            fx => fx.In(Hues.Ice).Close(Flake, 2.6f).Gather(Shard, 16, 1.4f, 0.4f).After(0.3f).Flash(2.8f)
        );
        assets.OneShot(
            "staged_freeze_frozen_solid_off_fxi",
            fx => fx.In(Hues.Ice).Burst(Chunk, 10, 1.3f, 0.35f).In(Hues.Sea).Spray(Drop, 10)
        );
        assets.OneShot(
            "staged_poison_burst_fxi",
            fx => fx.In(Hues.Pine).Puff(7, 0.8f).In(Hues.Slime).Wave(Bubble, 1.7f, 0.3f).Burst(Bubble, 10, 1.3f)
        );
        assets.OneShot(
            "staged_dysentery_burst_fxi",
            fx => fx.In(Hues.Slime.Shaded()).Puff(8, 0.9f).In(Hues.Wood).Spray(Drop, 14, 4.5f)
        );
        assets.OneShot(
            "staged_fragile_rusted_fxi",
            fx => fx.In(Rust).Stamp(Shield, 1).Rise(Chunk, 14, -1.4f, 0.15f).In(Hues.Ink).Stamp(Crack, 0.8f)
        );

        // Puts the name into three asset names: "burn" gives staged_burn_fxs,
        // staged_burn_stage_up_fxi and staged_burn_stage_down_fxi. A search for a full name will
        // not find it here, so search for the condition's part alone.
        void Condition(string name, Color color, Sprite sign, Action<Effect> aura)
        {
            // The colour is set before the aura's own chain runs, so an aura that names no colour
            // gets the condition's.
            assets.Lasting($"staged_{name}_fxs", fx => aura(fx.In(color)));
            assets.OneShot(
                $"staged_{name}_stage_up_fxi",
                fx => fx.In(color).Flash(2).Wave(Ring, 2).Burst(sign, 7, 1.2f).Stamp(sign, 0.85f)
            );
            // Turns the stage-up around: the ring closes instead of spreading, the signs sink
            // because of the negative number, and the colour is darker.
            assets.OneShot(
                $"staged_{name}_stage_down_fxi",
                fx => fx.In(color.Shaded(0.2f)).Close(Ring, 1.7f).Rise(sign, 5, -1.1f)
            );
        }
    }
}
