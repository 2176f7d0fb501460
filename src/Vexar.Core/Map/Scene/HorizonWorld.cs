/*
 * Keeps the pool's loan rather than the bare rig, so that Clear can end the loan; Horizon is read
 * through it and is empty when there is none.
 */
namespace Vexar.Core.Map;

/// <summary>Holds one horizon, and returns it to its pool when cleared.</summary>
[UniversalEditorIcon(EditorIcon.World, false)]
public sealed class HorizonWorld : World, IHorizonWorldCanSet
{
    public override bool IsActive => true;
    public Option<AssetPoolResult<EnvHorizonRig>> HorizonFromPool { get; private set; }
    public Option<EnvHorizonRig> Horizon => HorizonFromPool.HasValOut(out var loan) ? loan.Fab : default;

    public void SetHorizon(AssetPoolResult<EnvHorizonRig> horizon) => HorizonFromPool = new(horizon);

    public override void Clear()
    {
        // Comes before the base call, so the loan is already consumed when the base class clears.
        HorizonFromPool = HorizonFromPool.Consume();
        base.Clear();
    }
}
