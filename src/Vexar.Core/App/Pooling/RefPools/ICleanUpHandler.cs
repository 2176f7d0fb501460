namespace Vexar.Core.App;

/// <summary>What a reference pool does to an instance that comes back.</summary>
public interface ICleanUpHandler<T>
{
    void CleanUp(T i);
}

/// <summary>Leaves it as it is.</summary>
public class CleanUpHandler<T> : ICleanUpHandler<T>
{
    public void CleanUp(T i) { }
}

/// <summary>Ends it.</summary>
public class CanEndCleanUpHandler<T> : ICleanUpHandler<T>
{
    public void CleanUp(T i)
    {
        if (i is ICanEnd endable)
            endable.End();
        else
            Log.Error($"CanEndCleanUpHandler::CleanUp could not handle {i}");
    }
}

/// <summary>Disposes it.</summary>
public class DisposableCleanUpHandler<T> : ICleanUpHandler<T>
{
    public void CleanUp(T i)
    {
        if (i is IDisposable disposable)
            disposable.Dispose();
        else
            Log.Error($"DisposableCleanUpHandler::CleanUp could not handle {i}");
    }
}
