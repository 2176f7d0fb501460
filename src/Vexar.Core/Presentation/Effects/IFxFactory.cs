namespace Vexar.Core.Presentation;

/// <summary>Plays visual effects. One that is given a world goes back to its pool when that world is cleared.</summary>
[ResolvableAsStatic]
public interface IFxFactory
{
    void Do(AssetId<ImpulseFx> fxiId, ImpulseFx.Model model);
    void Do(IWorld world, AssetId<ImpulseFx> fxiId, ImpulseFx.Model model);
    void DoUi(AssetId<ImpulseFx> fxiId, ImpulseFx.Model model);
    void Do(Option<IWorld> world, AssetId<ImpulseFx> fxiId, ImpulseFx.Model model, FxSpace space, int layer);
    FxsToken Do(AssetId<SustainedFx> fxsId, SustainedFx.Model model);
    FxsToken DoUi(AssetId<SustainedFx> fxsId, SustainedFx.Model model);
    FxsToken Do(IWorld world, AssetId<SustainedFx> fxsId, SustainedFx.Model model);
    FxsToken Do(Option<IWorld> world, AssetId<SustainedFx> fxsId, SustainedFx.Model model, FxSpace space, int layer);
    int GetDefaultLayerForFxSpace(FxSpace space);
}
