namespace Vexar.Core.Encounter;

/// <summary>An intention that ends through the first of its transitions whose condition holds.</summary>
public abstract class AiIntention<TSelf>(AiTransition<TSelf>[] transitions) : IAiIntention
    where TSelf : AiIntention<TSelf>
{
    public float ElapsedTime { get; protected set; }

    public virtual void StartAi() { }

    public virtual void EndAi() { }

    public virtual void TickAi(float deltaTime) => TryTransition();

    public virtual void FrameTick(float deltaTime) => ElapsedTime += deltaTime;

    protected bool TryTransition()
    {
        foreach (var transition in transitions)
        {
            if (!transition.IsConditionMet((TSelf)this))
                continue;

            transition.Do();
            return true;
        }

        return false;
    }
}
