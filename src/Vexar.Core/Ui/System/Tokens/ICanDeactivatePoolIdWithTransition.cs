namespace Vexar.Core.Ui;

/// <summary>Takes an open view back, after its transition if it is given a running one.</summary>
public interface ICanDeactivatePoolIdWithTransition
{
    void ReturnId(PoolId id);

    void ReturnId(PoolId id, Transition? transition);

    void ReturnId(PoolId id, Transition? transition, Action? onFinished);
}
