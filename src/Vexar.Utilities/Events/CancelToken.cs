namespace Vexar.Utilities;

/// <summary>The handle that undoes one thing, such as a subscription, a binding or a timer.</summary>
public class CancelToken(Action? cancel)
{
    /// <summary>The token of something that has nothing to undo.</summary>
    public static readonly CancelToken Empty = new(null);

    private readonly Action? _cancel = cancel;

    /// <summary>Whether the token is spent; a token made without an action is spent from the start.</summary>
    protected bool HasCancelled = cancel is null;

    public virtual void Cancel()
    {
        if (HasCancelled)
            return;

        // Marked afterwards, so that an action that threw can be tried again.
        _cancel!();
        HasCancelled = true;
    }

    /// <summary>A token that runs the actions of both. It neither reads nor marks the two it is made from.</summary>
    public static CancelToken operator +(CancelToken? a, CancelToken? b) =>
        a is null || b is null ? a ?? b ?? Empty : new CancelToken(a._cancel + b._cancel);
}
