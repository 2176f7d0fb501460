/*
 * Lets code read the effects and sounds of a held hex without knowing its model: each phase
 * (intro, loop, outro, cancel) has both, and the loop adds effects at the aim and the origin.
 */
namespace Vexar.Core.Encounter;

/// <summary>What is seen and heard while a hex is held.</summary>
public interface IMaintainedHexRuleModel
{
    AssetId<SustainedFx> MaintainLoopAtAimFxsId { get; set; }
    AssetId<SustainedFx> MaintainLoopAtOriginFxsId { get; set; }
    AssetId<ImpulseFx> MaintainIntroFxiId { get; set; }
    AssetId<SustainedFx> MaintainLoopFxsId { get; set; }
    AssetId<ImpulseFx> MaintainOutroFxiId { get; set; }
    AssetId<ImpulseFx> MaintainCancelFxiId { get; set; }
    AudioIdSet MaintainIntroAudioId { get; set; }
    AudioIdSet MaintainLoopAudioId { get; set; }
    AudioIdSet MaintainOutroAudioId { get; set; }
    AudioIdSet MaintainCancelAudioId { get; set; }
}
