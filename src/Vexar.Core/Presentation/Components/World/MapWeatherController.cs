/*
 * Starts one sustained effect for each id in the model and holds their tokens until the model is
 * disposed. Creation waits in OnStep because the local player's pin may not exist when Set runs.
 */
namespace Vexar.Core.Presentation;

/// <summary>Keeps the weather's lasting effects around the player's pin.</summary>
public sealed class MapWeatherController : MControllerBehaviour<MapWeatherController.Model>
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [NotCopied]
    private readonly List<FxsToken> _activeFxs = [];
    private bool _hasCreatedWeather;

    public override void Set(Model m)
    {
        base.Set(m);
        _hasCreatedWeather = false;
    }

    protected override void OnStep()
    {
        base.OnStep();
        // Until the pin appears, each step returns here and tries again. The flag then limits
        // creation to one pass per Set, even when Fxs is empty.
        if (NoM || _hasCreatedWeather || !_mapWorld.LocalPlayerPinO.HasValOut(out var pin))
            return;

        WrapTref target = new(pin.AsTref, default(Option<Vector3>), Quaternion.Identity.Some(), Vector3.One.Some());
        foreach (var id in M.Fxs)
            _activeFxs.Add(
                _fxFactory.Do(
                    ((IWorld)_mapWorld).Some(),
                    id,
                    new SustainedFx.Model(target, HexStyle.Default, ScalingMode.Override, M.Scale),
                    FxSpace.World,
                    Layers.Fx
                )
            );
        _hasCreatedWeather = true;
    }

    protected override void DisposeM()
    {
        // The tokens kept in OnStep are the handles for stopping these effects.
        _activeFxs.StopAndClear();
        base.DisposeM();
    }

    public readonly record struct Model(float Scale, AssetId<SustainedFx>[] Fxs) : IFlowModel;
}
