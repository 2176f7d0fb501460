namespace Vexar.Utilities;

/// <summary>The game's failure value. Services hand it to their callers rather than throw it.</summary>
public class VexarException(string message, Exception? innerException = null) : Exception(message, innerException)
{
    public VexarException(string message, LocId locOverride, Exception? innerException = null)
        : this(message, innerException) => LocOverride = locOverride.Some();

    /// <summary>What <see cref="Message"/> returns, for kinds that only learn it while they are constructed.</summary>
    public string VexarExceptionMessage { get; protected init; } = message;

    public Option<LocId> LocOverride { get; }

    public override string Message => VexarExceptionMessage;

    /// <summary>The text that explains this failure to the player, if there is one.</summary>
    public virtual Option<LocId> TryGetLoc() => LocOverride;

    /// <summary>The long text for developers.</summary>
    public virtual string GetDebugDetails() =>
        InnerException is { } inner
            ? $"{Message}\n\nexception\n{inner.Message}\n\nstacktrace\n{inner.StackTrace}"
            : Message;
}
