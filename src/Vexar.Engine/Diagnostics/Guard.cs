namespace Vexar.Engine;

/// <summary>Calls out to code that may throw, and logs the exception so that the frame can go on.</summary>
public static class Guard
{
    /// <summary>Runs each handler of a delegate, whatever the ones before it did.</summary>
    public static void Run(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<T>(T subject, Action<T>? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(subject);
            }
            catch (Exception exception)
            {
                Report(subject, exception);
            }
        }
    }

    public static void Report(object? subject, Exception exception) =>
        Log.Error($"{subject}: {exception.Message}", exception);
}
