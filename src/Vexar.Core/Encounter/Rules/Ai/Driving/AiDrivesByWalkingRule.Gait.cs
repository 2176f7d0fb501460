/*
 * Keeps the animator in step with the walk and answers its footsteps with sound, dust and camera
 * shake. The constructor calls WatchBody once; after that FixedTick stores _velocity and calls
 * RefreshWalkAnimation on each tick that has a goal. _walkState remembers what the animator was
 * last told, so a begin or end is sent only on a change. Events that break the walk reset both
 * fields. Footsteps come from animation events, not from the tick.
 */
namespace Vexar.Core.Encounter;

// What is seen and heard of a walk: the animation and the footsteps.
public sealed partial class AiDrivesByWalkingRule
{
    private const float ShortestStep = 0.01f;
    private const float IdleAnimSpeed = 0.1f;
    private const float StepVolume = 0.4f;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    private WalkState _walkState;
    private Vector3 _velocity;

    /// <summary>Where a walk stands in its animation.</summary>
    public enum WalkState
    {
        AtRest = 0,
        Walking = 1,
        Outro = 2,
    }

    private void WatchBody()
    {
        // Each of these takes the animator out of its walk, so the next step must start that again.
        _cancels += Chassis.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnIsAliveChange);
        _cancels += Chassis
            .Stats.GetEvent(CommonStat.Poise, CommonEvent.HeavyStaggered)
            .Subscribe(OnMovementInterrupted);
        _cancels += Chassis.Animator.OnEmoteIntro.Subscribe(OnMovementInterrupted);
        _cancels += Chassis.Animator.AnimEventCrier.OnFootstep.Subscribe(OnFootstep);
    }

    private void OnMovementInterrupted()
    {
        // A dead pawn needs no reset here, because OnIsAliveChange has its own, which applies to
        // death and revival alike.
        if (!Chassis.IsKnownDead && _walkState != WalkState.AtRest)
            ForgetWalk();
    }

    private void OnIsAliveChange(bool isAlive) => ForgetWalk();

    /// <summary>
    /// Does not call DoMoveEnd, since the animator has already left the walk. With the state back
    /// at AtRest, the next walking tick counts as a change and calls DoMoveBegin.
    /// </summary>
    private void ForgetWalk()
    {
        _walkState = WalkState.AtRest;
        _velocity = Vector3.Zero;
    }

    private void RefreshWalkAnimation(bool isWalking, DrivingState oldDriving, DrivingState newDriving, float speed)
    {
        var animator = Chassis.Animator;
        // The direction parameters are relative to the body, so world velocity is turned into
        // local space; without a transform it is used as it is.
        var local = Chassis.Transform.HasValOut(out var transform) ? transform.VectorToLocal(_velocity) : _velocity;
        // Only the stronger axis is passed on, and a tie goes to Z. A local velocity of (0.3, 0,
        // -2) gives MoveDirX 0 and MoveDirZ -1.
        var isSideways = MathF.Abs(local.X) > MathF.Abs(local.Z);
        animator.Set(
            AnimParam.MoveSpeed,
            speed > IdleAnimSpeed ? Chassis.Anatomy.MoveAnimSpeedMulti * speed : IdleAnimSpeed,
            AnimLogProtocol.LogIfMissing
        );
        animator.Set(AnimParam.MoveDirX, isSideways ? Math.Clamp(local.X, -1, 1) : 0, AnimLogProtocol.LogIfMissing);
        animator.Set(AnimParam.MoveDirZ, isSideways ? 0 : Math.Clamp(local.Z, -1, 1), AnimLogProtocol.LogIfMissing);

        // Either state is enough for the outro, so one that shows only before or only after this
        // tick's move still counts. A step too short to be walking overrides both.
        var state =
            !isWalking ? WalkState.AtRest
            : oldDriving.ShouldBeInOutro || newDriving.ShouldBeInOutro ? WalkState.Outro
            : WalkState.Walking;
        if (state == _walkState)
            return;

        _walkState = state;
        if (state == WalkState.Walking)
            animator.DoMoveBegin();
        else
            animator.DoMoveEnd();
    }

    private void OnFootstep(AnimFootstep footstep)
    {
        var (isHeard, isSeen) = (
            Chassis.IsFreeTo(CommonStat.UseDefaultStepAudio),
            Chassis.IsFreeTo(CommonStat.UseDefaultStepFx)
        );
        // Leaves before the camera shake as well, so StepForce has an effect only while sound or
        // dust is permitted.
        if (!isHeard && !isSeen)
            return;

        var place = FootPlace(footstep.Foot);
        if (isHeard && _contentRepo.TryGetOut(Chassis.Stats.Get(CommonStat.PawnAudio), out var sounds))
            _audio.Do(
                new AudioIdSetRequest(
                    sounds.StepDefaultAudio,
                    StepVolume,
                    _audioMix.GetPawnChannel(Chassis),
                    AudioProtocol.Once,
                    Chassis.Anatomy.CenterOfMass.Some()
                )
            );
        if (isSeen && M.StepUnknownFxiId.TryGetRandom().HasValOut(out var dust))
            _fxFactory.Do(
                _world,
                dust,
                new ImpulseFx.Model(place, HexStyle.Default, ScalingMode.Override, Chassis.Anatomy.PropScale.Height)
            );
        // The pattern both tests and names the total, so a missing or zero StepForce gives no
        // shake.
        if (Chassis.Stats.Get(CommonStat.StepForce, FloatStatValue.Zero).Total is > 0 and var force)
            _camImpulses.Do(
                new(
                    CommonCameraImpulse.Footstep,
                    place,
                    Vector3.UnitY * force * CommonCameraImpulse.FootstepScale * footstep.Scale
                )
            );
    }

    private StaticTref FootPlace(FootstepFoot foot)
    {
        var nodes = Chassis.Anatomy.PropNodes;
        var isLeft = foot == FootstepFoot.Left;
        // Tries the node of that foot, then a shared "foot" node, and last a point half a unit to
        // the pawn's side, turned with its rotation. A foot other than Left is treated as right.
        return
            nodes.GetOne(isLeft ? "foot_left" : "foot_right").HasValOut(out var node)
            || nodes.GetOne("foot").HasValOut(out node)
            ? new StaticTref(node.AsTref.Position, node.AsTref.Rotation, node.AsTref.Scale)
            : new StaticTref(Chassis.Position + Chassis.Rotation * Vector3.UnitX * (isLeft ? -0.5f : 0.5f));
    }
}
