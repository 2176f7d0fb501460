/*
 * Registers the player's sounds in a fight, heavier and louder as the harm grows, from Soft
 * through Plain to Loud.
 */
using static Vexar.Assets.Foley;
using static Vexar.Assets.Instruments;
using static Vexar.Assets.Loudness;

namespace Vexar.Assets;

/// <summary>The player's own voice in a fight: being struck, being knocked down and falling.</summary>
internal sealed class PawnSounds : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Takes("player_hit_light", Soft, "D4 E4 F4", (s, note) => s.Play(Thud, note).Play(Swish, gain: 0.3f));
        assets.Takes(
            "player_hit_heavy",
            Plain,
            "A3 B3 C4",
            (s, note) => s.Play(Kick).Play(Crunch, gain: 0.5f).Play(Ghost with { Slide = -5 }, note, 0.2f, gain: 0.4f)
        );
        // The last of the four falling notes starts at 0.54, three steps of 0.18, so the boom at
        // 0.6 comes just after it.
        assets.Echoing(
            "player_die",
            Loud,
            s => s.Play(Ghost with { Slide = -12 }, "E5 C5 A4 E4", 0.18f).Play(Boom, at: 0.6f, gain: 0.5f)
        );
    }
}
