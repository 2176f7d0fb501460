namespace Vexar.Core.App;

/// <summary>Takes lent instances back.</summary>
public interface ICanDeactivatePoolId
{
    /// <summary>Ends or disposes the instance first.</summary>
    void ReturnId(PoolId id);

    void ReturnIdNoCleanUp(PoolId id);
}
