namespace Vexar.Core.App;

/// <summary>A pool had to answer without its template.</summary>
public class PoolNotReadyException(string poolDebugName, Type poolType)
    : VexarException($"{poolDebugName} of type {poolType.Name} is not ready");
