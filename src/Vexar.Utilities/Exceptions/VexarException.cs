namespace Vexar.Utilities;

/// <summary>The game's failure value. Services hand it to their callers rather than throw it.</summary>
public class VexarException : Exception
{
    public VexarException(string message)
        : base(message) => VexarExceptionMessage = message;

    public VexarException(string message, LocId locOverride)
        : this(message) => LocOverride = locOverride.Some();

    public VexarException(string message, Exception? innerException)
        : base(message, innerException) => VexarExceptionMessage = message;

    public VexarException(string message, LocId locOverride, Exception? innerException)
        : this(message, innerException) => LocOverride = locOverride.Some();

    /// <summary>What <see cref="Message"/> returns.</summary>
    public readonly string VexarExceptionMessage;

    public readonly Option<LocId> LocOverride;

    public override string Message => VexarExceptionMessage;

    /// <summary>The text that explains this failure to the player, if there is one.</summary>
    public virtual Option<LocId> TryGetLoc() => LocOverride;

    /// <summary>The long text for developers.</summary>
    public virtual string GetDebugDetails() =>
        InnerException is { } inner
            ? $"{Message}\n\nexception\n{inner.Message}\n\nstacktrace\n{inner.StackTrace}"
            : Message;
}
