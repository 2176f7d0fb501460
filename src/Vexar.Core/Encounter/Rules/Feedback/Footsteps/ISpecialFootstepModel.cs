namespace Vexar.Core.Encounter;

/// <summary>What both kinds of special step share: the sounds, and the effect with its look.</summary>
public interface ISpecialFootstepModel
{
    bool OverrideDefaultSounds { get; }
    AssetId<AudioClip>[] Sounds { get; }
    bool OverrideDefaultFx { get; }
    HexStyle FxStyle { get; }
    float Scale { get; }
    AssetId<ImpulseFx>[] FxiIds { get; }
}
