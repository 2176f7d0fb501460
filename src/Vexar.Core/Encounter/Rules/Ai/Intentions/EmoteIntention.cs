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

    public bool IsFinished => _isEmoteAnimationFinished && minTime < ElapsedTime;

    public override void StartAi() => chassis.Animator.DoEmote(emote, loop: false);

    public override void TickAi(float deltaTime)
    {
        if (
            chassis.Animator.IsBusyInTransition
            || chassis.Animator.IsLoopingEmote
            || !chassis.Drive.DrivingState.IsAtGoal
        )
            return;

        _isEmoteAnimationFinished = true;
        TryTransition();
    }
}
