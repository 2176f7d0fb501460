/*
 * Registers the eight effects of defence and energy, mostly by layering a pitched voice that tells
 * the outcome over a thud, crunch or swish that gives it body.
 */
using static Vexar.Assets.Foley;
using static Vexar.Assets.Instruments;
using static Vexar.Assets.Loudness;

namespace Vexar.Assets;

/// <summary>The sounds of blocking, dodging, gathering energy and feeding a mirror.</summary>
internal sealed class HexKindSounds : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Effect("hex_block", Plain, s => s.Play(Clang, "D4").Play(Thud));
        // The rising bell marks the perfect block, so the clang is cut to 0.4 to stay behind it;
        // the plain block has the clang at full gain.
        assets.Effect("hex_block_perfect", Plain, s => s.Play(Bell, "C5 G5 C6", 0.05f).Play(Clang, "G4", gain: 0.4f));
        assets.Effect("hex_shatter", Plain, s => s.Play(Glass, "C6 G5 C5", 0.04f).Play(Crunch));
        assets.Effect("hex_dodge", Soft, s => s.Play(Swish));
        assets.Effect("hex_dodge_perfect", Plain, s => s.Play(Chip, "C5 E5 G5 C6", 0.03f).Play(Swish));
        assets.Effect("hex_dodge_fail", Soft, s => s.Play(Organ, "E3 C3", 0.1f).Play(Thud));
        assets.Effect("hex_energy_up", Soft, s => s.Play(Lead, "A4 E5", 0.04f).Play(Zap, gain: 0.4f));
        assets.Effect("hex_feed", Soft, s => s.Play(Bubble, "E5 A5", 0.05f));
    }
}
