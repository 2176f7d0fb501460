namespace Vexar.Core.Ui;

/// <summary>The handle of one opening of a view. Only its first ending counts.</summary>
public sealed class UiToken(PoolId id, ICanDeactivatePoolIdWithTransition source) : IUiToken
{
    public bool HasCancelled { get; private set; }

    public void End() => End(null, null);

    public void End(Transition? transition) => End(transition, null);

    public void End(Transition? transition, Action? onFinished)
    {
        if (HasCancelled)
            return;
        HasCancelled = true;
        source.ReturnId(id, transition, onFinished);
    }

    public override string ToString() => $"UiToken {id} from '{source}'";
}
