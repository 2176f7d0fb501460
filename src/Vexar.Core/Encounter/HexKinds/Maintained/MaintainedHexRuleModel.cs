namespace Vexar.Core.Encounter;

/// <summary>A hex model whose casts go on after their release, with what is seen and heard meanwhile.</summary>
public abstract class MaintainedHexRuleModel : HexRuleModel, IMaintainedHexRuleModel
{
    public AssetId<ImpulseFx> MaintainIntroFxiId { get; set; }
    public AudioIdSet MaintainIntroAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<SustainedFx> MaintainLoopFxsId { get; set; }
    public AssetId<SustainedFx> MaintainLoopAtAimFxsId { get; set; }
    public AssetId<SustainedFx> MaintainLoopAtOriginFxsId { get; set; }
    public AudioIdSet MaintainLoopAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<ImpulseFx> MaintainOutroFxiId { get; set; }
    public AudioIdSet MaintainOutroAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<ImpulseFx> MaintainCancelFxiId { get; set; }
    public AudioIdSet MaintainCancelAudioId { get; set; } = AudioIdSet.Empty;
}
