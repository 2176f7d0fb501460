namespace Vexar.Core.Ui;

/// <summary>The handle of one opening of a view. Only its first ending counts.</summary>
public class UiToken(PoolId id, ICanDeactivatePoolIdWithTransition source) : IUiToken, ICanEnd
{
    private readonly PoolId _id = id;
    private readonly ICanDeactivatePoolIdWithTransition _source = source;

    protected bool HasCancelled;

    /// <summary>Whether the opening was ended; the shared views learn so of a view that its holder closed.</summary>
    internal bool IsEnded => HasCancelled;

    public virtual void End(Transition? transition)
    {
        if (Take())
            _source.ReturnId(_id, transition);
    }

    public virtual void End()
    {
        if (Take())
            _source.ReturnId(_id);
    }

    public void End(Transition? transition, Action? onFinished)
    {
        if (Take())
            _source.ReturnId(_id, transition, onFinished);
    }

    // The flag is set before the pool is called, so an ending made from within the return does nothing.
    private bool Take()
    {
        if (HasCancelled)
            return false;
        HasCancelled = true;
        return true;
    }

    public override string ToString() => $"UiToken {_id} from '{_source}'";
}
