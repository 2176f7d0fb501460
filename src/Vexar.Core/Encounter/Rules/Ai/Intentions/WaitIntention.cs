namespace Vexar.Core.Encounter;

/// <summary>Lets time pass. Only time in which the AI was free to think counts.</summary>
public sealed class WaitIntention(float waitTime, params AiTransition<WaitIntention>[] transitions)
    : AiIntention<WaitIntention>(transitions)
{
    public float WaitTime => waitTime;

    public bool IsFinished => ElapsedTime >= WaitTime;

    public override void TickAi(float deltaTime)
    {
        ElapsedTime += deltaTime;
        WalkTransitions();
    }

    public override void FrameTick(float deltaTime) { }

    public override string ToString() =>
        string.Format("{0} ({1}/{2}, ", nameof(WaitIntention), ElapsedTime, WaitTime)
        + (IsFinished ? "finished" : "still waiting")
        + ")";
}
