namespace Vexar.Core.Encounter;

/// <summary>Plays an emote and waits until the pawn stands still again.</summary>
public sealed class EmoteIntention(
    IPawnChassis chassis,
    EmoteAnimationType emote,
    float minTime,
    params AiTransition<EmoteIntention>[] transitions
) : AiIntention<EmoteIntention>(transitions)
{
    private bool _isEmoteAnimationFinished;

    public IPawnChassis Chassis => chassis;

    public EmoteAnimationType Emote => emote;

    public float MinTime => minTime;

    public bool IsFinished => _isEmoteAnimationFinished && MinTime < ElapsedTime;

    // Nothing else plays the emote that the intention names, so it starts it itself.
    public override void StartAi() => Chassis.Animator.DoEmote(Emote, loop: false);

    public override void TickAi(float deltaTime)
    {
        var animator = Chassis.Animator;
        if (
            animator.IsBusyInTransition
            || animator.IsLoopingEmote
            || (Chassis.Stats.Has(RuntimeStat.DriveGoal) && !Chassis.Drive.DrivingState.IsAtGoal)
        )
            return;

        _isEmoteAnimationFinished = !animator.IsLoopingEmote;
        RunEveryMetTransition();
    }
}
