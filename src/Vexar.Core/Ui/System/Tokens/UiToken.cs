namespace Vexar.Core.Ui;

/// <summary>The handle of one opening of a view. Only its first ending counts.</summary>
public class UiToken(PoolId id, ICanDeactivatePoolIdWithTransition source) : IUiToken
{
    private readonly PoolId _id = id;
    private readonly ICanDeactivatePoolIdWithTransition _source = source;

    /// <summary>Read by the shared views too, which learn so of a view that its holder closed.</summary>
    public bool HasCancelled { get; protected set; }

    public virtual void End(Transition? transition) => End(transition, null);

    public virtual void End() => End(null, null);

    public void End(Transition? transition, Action? onFinished)
    {
        if (HasCancelled)
            return;
        HasCancelled = true;
        _source.ReturnId(_id, transition, onFinished);
    }

    public override string ToString() => $"UiToken {_id} from '{_source}'";
}
