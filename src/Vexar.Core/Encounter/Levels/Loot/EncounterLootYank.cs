/*
 * Moves a carrier, with an item's model parented under it, through a flight of two stages. Set
 * stores the model and calls Rise, which lerps to a scattered peak; the end of that lerp calls
 * Fall, which lerps to the goal and raises the midway callback. The end of the second lerp only
 * sets a flag, and OnStep raises OnFinished when it sees it. In FollowTarget mode no lerp starts,
 * and each step copies the goal's position instead.
 */
namespace Vexar.Core.Encounter;

/// <summary>Carries an item up in an arc, and then yanks it to its goal.</summary>
public sealed class EncounterLootYank : MControllerBehaviour<EncounterLootYank.Model>
{
    [BakeLocal]
    internal TargetLerper _targetLerper = null!;

    [BakeChild]
    internal Transform _parent = null!;

    /// <summary>Degrees a frame.</summary>
    internal float _rotSpeed = 5;

    /// <summary>
    /// Links the second lerp to OnStep, so that OnFinished, which may give this carrier back to its
    /// pool, runs from the step and not inside the lerper's own callback.
    /// </summary>
    private bool _hasReachedTarget;

    public enum Mode
    {
        LerpToTarget,
        FollowTarget,
    }

    public override void Set(Model m)
    {
        base.Set(m);
        // Carriers are pooled, so a flag left from an earlier flight would finish this one at its
        // first step.
        _hasReachedTarget = false;
        Transform.LocalScale = new(m.Scale);
        m.Anatomy.SetParent(_parent);
        m.Anatomy.Transform.Position = Vector3.Zero;
        m.Anatomy.SetContext(m.Space, m.Scale, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot);
        m.Anatomy.SceneObject.SetActive(true);
        if (m.Mode == Mode.LerpToTarget)
            Rise();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;

        if (M.Mode == Mode.FollowTarget)
            Transform.Position = M.Motion.To.Position;
        // The turn is per step and not scaled by time: at 5 degrees, a full turn takes 72 steps.
        if (M.Motion.DoSpin)
            Transform.LocalRotation *= Quaternion.FromEuler(-_rotSpeed, 0, 0);
        if (_hasReachedTarget && M.OnFinished.HasValOut(out var finished))
        {
            // Cleared before the call, so that the callback can set a new flight and no later step
            // finishes this one twice.
            _hasReachedTarget = false;
            finished();
        }
    }

    protected override void DisposeM() => _targetLerper.Stop();

    private static float Spread(float reach) => Rand.Range(-reach, reach);

    private void Rise()
    {
        var (motion, timing) = (M.Motion, M.Timing);
        // With a height of 10 and a variance of 0.3 this is 1.5, so the peak shifts by up to 1.5
        // either way in x and z, while its height stays exactly 10.
        var scatter = motion.Height * 0.5f * motion.RandomVarianceMult;
        var peak = new WrapTref(
            motion.From,
            new Vector3(Spread(scatter), motion.Height, Spread(scatter)),
            Quaternion.Identity,
            Vector3.Zero
        );
        // A time of 1 with a range of 0.2 gives a value from 0.8 to 1.2; keep the range below the
        // time, or the sum can reach zero or less.
        var curve = new PowLerp(timing.FirstStageTime + Spread(timing.FirstStageTimeRange), timing.FirstStagePow);
        _targetLerper.Set(motion.From);
        _targetLerper.Set(peak, curve, Fall, AnimProtocol.Do);
    }

    private void Fall()
    {
        var curve = new PowLerp(
            M.Timing.SecondStageTime + Spread(M.Timing.SecondStageTimeRange),
            M.Timing.SecondStagePow
        );
        // The fall is set going before the midway callback runs, so the callback finds the carrier
        // already heading for its goal.
        _targetLerper.Set(M.Motion.To, curve, () => _hasReachedTarget = true, AnimProtocol.Do);
        if (M.OnMidwayReached.HasValOut(out var midway))
            midway();
    }

    /// <summary>One flight of the carrier. A callback that is given is held; one that is not is none.</summary>
    public readonly record struct Model : IFlowModel
    {
        public Model(
            LootYankMotion motion,
            LootYankTiming timing,
            InventoryItemAnatomy anatomy,
            ScalingSpace space,
            float scale,
            Mode mode,
            Action? onMidwayReached,
            Action? onFinished
        )
        {
            (Motion, Timing, Anatomy, Space, Scale, Mode) = (motion, timing, anatomy, space, scale, mode);
            OnMidwayReached = onMidwayReached is null ? default : onMidwayReached.Some();
            OnFinished = onFinished is null ? default : onFinished.Some();
        }

        public LootYankMotion Motion { get; }
        public LootYankTiming Timing { get; }
        public InventoryItemAnatomy Anatomy { get; }
        public ScalingSpace Space { get; }
        public float Scale { get; }
        public Mode Mode { get; }
        public Option<Action> OnMidwayReached { get; }
        public Option<Action> OnFinished { get; }
    }
}
