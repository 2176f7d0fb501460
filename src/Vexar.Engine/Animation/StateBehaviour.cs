namespace Vexar.Engine;

/// <summary>
/// Code that hears an animator enter and leave one state. Each animator has a shallow copy of the one on the graph, so
/// references between behaviours lead to the graph's own and are good for authored values only.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorState state) { }

    /// <summary>Called before the next state is entered, and when the animator's object is deactivated.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorState state) { }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
