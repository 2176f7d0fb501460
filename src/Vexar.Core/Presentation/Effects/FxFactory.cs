/*
 * Turns requests for one-shot ImpulseFx and stoppable SustainedFx into pooled instances. The short
 * overloads fill in world, space and layer and lead to one of two full Do methods, which call Take
 * and set the instance up in a callback registered on the result. Set receives Loan.End as its
 * clean-up action, so the effect's own end returns the instance, as does the clearing of its
 * world. SystemInit has to run before any Do, since it resolves the settings and the pools.
 */
namespace Vexar.Core.Presentation;

/// <summary>Takes effects from the pools, starts them, and sees that they go back.</summary>
public sealed class FxFactory : IFxFactory, ISystemHasInit
{
    /// <summary>
    /// Impulse effects share this id and their Do methods return no token, so the caller holds
    /// nothing to stop them with.
    /// </summary>
    public static readonly FxSessionId NonCancellableFxId = FxSessionId.Unused;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    private int _id;

    public void SystemInit() => Resolve.Auto(this);

    public void Do(AssetId<ImpulseFx> fxiId, ImpulseFx.Model model) =>
        Do(default, fxiId, model, FxSpace.World, Layers.Fx);

    public void Do(IWorld world, AssetId<ImpulseFx> fxiId, ImpulseFx.Model model) =>
        Do(world.Some(), fxiId, model, FxSpace.World, Layers.Fx);

    public void DoUi(AssetId<ImpulseFx> fxiId, ImpulseFx.Model model) =>
        Do(default, fxiId, model, FxSpace.Ui, Layers.Ui3d);

    public void Do(Option<IWorld> world, AssetId<ImpulseFx> fxiId, ImpulseFx.Model model, FxSpace space, int layer)
    {
        if (!_config.Get(Configs.EnableFx) || !fxiId.IsValid)
            return;
        var result = Take(world, fxiId, space);
        result.RegisterValidChange(fab =>
        {
            SetLayer(fab, layer);
            fab.Transform.Position = model.Tref.Position;
            fab.Transform.Rotation = model.Tref.Rotation;
            fab.Set(model, space, NonCancellableFxId, new Loan(result, world).End);
        });
    }

    public FxsToken Do(AssetId<SustainedFx> fxsId, SustainedFx.Model model) =>
        Do(default, fxsId, model, FxSpace.World, Layers.Fx);

    public FxsToken DoUi(AssetId<SustainedFx> fxsId, SustainedFx.Model model) =>
        Do(default, fxsId, model, FxSpace.Ui, Layers.Ui3d);

    public FxsToken Do(IWorld world, AssetId<SustainedFx> fxsId, SustainedFx.Model model) =>
        Do(world.Some(), fxsId, model, FxSpace.World, Layers.Fx);

    public FxsToken Do(
        Option<IWorld> world,
        AssetId<SustainedFx> fxsId,
        SustainedFx.Model model,
        FxSpace space,
        int layer
    )
    {
        // Tested before the id is raised or the pool is asked, so a refused request uses up
        // neither.
        if (!_config.Get(Configs.EnableFx) || !fxsId.IsValid)
            return FxsToken.Invalid;
        // Wraps by hand: after 2147483647 comes -2147483647, so the addition cannot overflow.
        _id = _id == int.MaxValue ? -int.MaxValue : _id + 1;
        var id = new FxSessionId(_id);
        var result = Take(world, fxsId, space);
        var token = new FxsToken(result, id, model.Style, model.Target);
        result.RegisterValidChange(fab =>
        {
            // The caller may stop the token before this callback runs; the instance then goes
            // straight back without being set up.
            if (token.CurrentStop != FxsToken.StopScale.None)
            {
                result.Dispose();
                return;
            }
            SetLayer(fab, layer);
            // The target is read when the instance is ready, not when it was asked for, so a late
            // one starts where the target is by then. An invalid position is skipped, but the
            // rotation is still taken.
            var target = model.Target.Now;
            if (target.Position.IsValid())
                fab.Transform.Position = target.Position;
            fab.Transform.Rotation = target.Rotation;
            fab.Set(model, space, id, new Loan(result, world).End);
        });
        return token;
    }

    public int GetDefaultLayerForFxSpace(FxSpace space) =>
        space switch
        {
            FxSpace.World => Layers.Fx,
            FxSpace.Ui => Layers.Ui3d,
            _ => Unhandled.Case(nameof(FxFactory), space, Layers.Fx),
        };

    private static void SetLayer(Component fab, int layer)
    {
        // An instance whose root already has the layer is spared the walk through its children.
        if (fab.SceneObject.Layer != layer)
            fab.SceneObject.RecursiveSetLayer(layer);
    }

    /// <summary>
    /// The instance is parented to the world's content only while that world is active; otherwise
    /// the parent passed is null.
    /// </summary>
    private IAssetPoolResult<T> Take<T>(Option<IWorld> world, AssetId<T> id, FxSpace space)
        where T : Behaviour =>
        _pools.Get(
            space.ToPoolSpace(),
            id,
            world.HasValOut(out var home) && home.IsActive ? home.ContentParent : null,
            null
        );

    /// <summary>An effect ends by itself or with its world, and only the first of the two may hand it back.</summary>
    private sealed class Loan : ICanReturnAssetPoolId
    {
        private IAssetPoolResult? _result;

        public Loan(IAssetPoolResult result, Option<IWorld> world)
        {
            _result = result;
            // The world is given this loan, not the pool, so its clearing also goes through End.
            world.ValOr(null)?.RegisterForClear(new AssetPoolRef(this, result.Ref.PoolId));
        }

        public void ReturnId(AssetPoolRef poolRef) => End();

        public void End()
        {
            var result = _result;
            // Emptied before Dispose, so a second End finds null and does nothing, even if it
            // comes from within Dispose. A repeated return could otherwise take back an instance
            // already lent out again.
            _result = null;
            result?.Dispose();
        }
    }
}
