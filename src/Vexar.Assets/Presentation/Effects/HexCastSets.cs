/*
 * Registers the prefabs, sounds and manifest for each row of a table of casts. Register first adds
 * the cancel and maintain effects that the rows share, then builds the rest row by row. Effects,
 * sounds and manifest meet only through their names: each is made from the row's name and a
 * suffix, and Manifest spells the same strings again. A suffix changed in one place must therefore
 * be changed in the other.
 */
using static Vexar.Assets.Instruments;

namespace Vexar.Assets;

/// <summary>What is seen and heard while a hex is cast. Each kind has its own sign, voice and three notes.</summary>
internal sealed class HexCastSets : IAssetSource
{
    /// <summary>
    /// The first value prefixes the asset names of its row, so two rows sharing it would register
    /// the same names twice. The notes run low, middle, high, and the sounds pick them by that
    /// position.
    /// </summary>
    private static readonly Cast[] Casts =
    [
        new("innate_attack", Mote.Shard, Pluck, "A4", "C5", "E5"),
        new("innate_support", Mote.Plus, Bell, "C5", "E5", "G5"),
        new("innate_defend", Mote.Hexagon, Organ, "D4", "A4", "D5"),
        new("innate_super_attack", Mote.Bolt, Lead, "A3", "E4", "A4", IsGrand: true),
        new("innate_super_support", Mote.Heart, Keys, "F4", "A4", "C5", IsGrand: true),
        new("food_consumable", Mote.Chunk, Marimba, "G3", "B3", "D4"),
        new("drink_consumable", Mote.Bubble, Flute with { Slide = 5 }, "E4", "G4", "B4"),
        new("throwable_consumable", Mote.Star, Chip, "G4", "C5", "G5"),
        new("jack", Mote.Eye, Ghost, "D4", "G#4", "D5", IsGrand: true),
    ];

    public void Register(AssetRegistrar assets)
    {
        // The puff is stone grey in any style. The second In clears that fixed colour, so the dots
        // follow the style again.
        assets.OneShot(
            "hex_cast_cancel_fxi",
            fx => fx.In(Hues.Stone).Puff(5, 0.3f).In(StyleColorSource.Mid).Rise(Mote.Dot, 5, -0.9f, 0.07f, 0.2f)
        );
        assets.OneShot("hex_cast_maintain_intro_fxi", fx => fx.Wave(Mote.Hexagon, 1.8f));
        assets.OneShot("hex_cast_maintain_outro_fxi", fx => fx.Close(Mote.Hexagon, 1.8f));
        assets.Effect("hex_cast_cancel", Loudness.Soft, s => s.Play(Flute with { Slide = -12 }, "E5", 0.12f));
        foreach (var cast in Casts)
        {
            AddEffects(assets, cast);
            AddSounds(assets, cast);
            // The manifest is built when the delegate runs. Each turn of the loop has its own
            // cast, so a late call still sees the right row.
            assets.Data($"{cast.Name}_hex_cast_fx", () => Manifest(cast.Name));
        }
    }

    private static void AddEffects(AssetRegistrar assets, Cast cast)
    {
        // Grand casts scale sizes, not particle counts: the intro circle grows from 1.2 to 1.8,
        // yet six signs gather either way.
        var (name, sign, size) = (cast.Name, cast.Sign, cast.IsGrand ? 1.5f : 1);
        var circle = cast.IsGrand ? Mote.Sigil : Mote.Ring;
        assets.OneShot($"{name}_prime_intro_fxi", fx => fx.Close(circle, 1.2f * size).Gather(sign, 6, 0.7f * size));
        assets.Lasting(
            $"{name}_prime_loop_fxs",
            fx => fx.Hold(Mote.Glow, 0.8f * size).Gather(sign, 14, 0.6f * size, 0.16f * size)
        );
        assets.OneShot(
            $"{name}_prime_outro_fxi",
            fx => fx.Flash(1.3f * size).Wave(circle, 1.1f * size, 0.3f).Burst(sign, 7, 0.8f * size, 0.2f * size)
        );
        assets.Lasting($"{name}_maintain_loop_fxs", fx => fx.Rise(sign, 8, 0.9f, 0.18f * size));
    }

    private static void AddSounds(AssetRegistrar assets, Cast cast)
    {
        var (name, _, voice, low, middle, high, isGrand) = cast;
        assets.Effect(
            $"{name}_prime_intro",
            Loudness.Soft,
            s => s.Play(voice, $"{low} {middle}").Play(Whoosh, gain: 0.2f)
        );
        // The middle note comes again after the high one, so that the repeat climbs and falls
        // without doubling an end: G3 B3 D4 B3, then G3 once more.
        assets.Loop($"{name}_prime_loop", Loudness.Faint, s => s.Play(voice, $"{low} {middle} {high} {middle}", 0.11f));
        assets.Effect(
            $"{name}_prime_outro",
            isGrand ? Loudness.Loud : Loudness.Plain,
            s =>
                s.Play(voice, $"{low}+{high} -")
                    .Play(Foley.Swish, gain: 0.5f)
                    .Play(isGrand ? Boom : Foley.Thud, gain: 0.4f)
        );
        assets.Loop($"{name}_maintain_loop", Loudness.Faint, s => s.Play(Pad, $"{low}+{high}", 1.2f));
    }

    /// <summary>
    /// The cancel effect and sound serve both the prime and the maintain phase. The maintain intro
    /// and outro are shared by all rows too, and are given no sound here.
    /// </summary>
    private static HexCastFxManifest Manifest(string name)
    {
        return new()
        {
            PrimeIntroAtOriginFxi = Prefab($"{name}_prime_intro_fxi"),
            PrimeIntroAudio = Sound($"{name}_prime_intro"),
            PrimeLoopAtOriginFxs = Prefab($"{name}_prime_loop_fxs"),
            PrimeLoopAudio = Sound($"{name}_prime_loop"),
            PrimeOutroAtOriginFxi = Prefab($"{name}_prime_outro_fxi"),
            PrimeOutroAudio = Sound($"{name}_prime_outro"),
            PrimeCancelAtOriginFxi = Prefab("hex_cast_cancel_fxi"),
            PrimeCancelAudio = Sound("hex_cast_cancel"),
            MaintainIntroAtPawnFxi = Prefab("hex_cast_maintain_intro_fxi"),
            MaintainAtPawnLoopFxs = Prefab($"{name}_maintain_loop_fxs"),
            MaintainLoopAudio = Sound($"{name}_maintain_loop"),
            MaintainOutroAtPawnFxi = Prefab("hex_cast_maintain_outro_fxi"),
            MaintainCancelAtPawnFxi = Prefab("hex_cast_cancel_fxi"),
            MaintainCancelAudio = Sound("hex_cast_cancel"),
        };

        static string Prefab(string name) => GameAssets.Key(Folders.Prefab, name);

        static AssetReference<AudioClip>[] Sound(string name) => [GameAssets.Key(Folders.SoundsSfx, name)];
    }

    private sealed record Cast(
        string Name,
        Sprite Sign,
        Instrument Voice,
        string Low,
        string Middle,
        string High,
        bool IsGrand = false
    );
}
