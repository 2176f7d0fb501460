namespace Vexar.Core.Encounter;

/// <summary>An intention that ends through its transitions, looked at in order.</summary>
public abstract class AiIntention<TSelf>(AiTransition<TSelf>[] transitions) : IAiIntention
    where TSelf : AiIntention<TSelf>
{
    public float ElapsedTime { get; protected set; }

    public AiTransition<TSelf>[] Transitions => transitions;

    public virtual void StartAi() { }

    public virtual void EndAi() { }

    public virtual void TickAi(float deltaTime) => WalkTransitions();

    public virtual void FrameTick(float deltaTime) => ElapsedTime += deltaTime;

    /// <summary>Runs each transition whose condition holds, until one of them says to stop.</summary>
    /// <returns>Whether a transition stopped the walk.</returns>
    protected bool WalkTransitions()
    {
        foreach (var transition in transitions)
        {
            if (transition.IsConditionMet((TSelf)this) && !transition.Do((TSelf)this))
                return true;
        }

        return false;
    }

    /// <summary>Runs every transition whose condition holds, whatever they answer.</summary>
    protected void RunEveryMetTransition()
    {
        foreach (var transition in transitions)
        {
            if (transition.IsConditionMet((TSelf)this))
                transition.Do((TSelf)this);
        }
    }
}
