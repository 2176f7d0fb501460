namespace Vexar.Utilities;

/// <summary>The tokens that an owner has collected, to be cancelled together when it ends.</summary>
public class CancelBundle
{
    private readonly List<CancelToken?> _tokens;

    public CancelBundle() => _tokens = [];

    /// <summary>A bundle of its own copy of <paramref name="tokens"/>, in their order.</summary>
    public CancelBundle(CancelToken?[] tokens)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        _tokens = [.. tokens];
    }

    /// <summary>Cancels every token in the order it was added. The bundle can be used again afterwards.</summary>
    public void Clear()
    {
        foreach (var token in _tokens)
            token?.Cancel();
        _tokens.Clear();
    }

    /// <summary>Adds a token, making the bundle first if there is none yet.</summary>
    public static CancelBundle operator +(CancelBundle? bundle, CancelToken? token)
    {
        bundle ??= new CancelBundle();
        bundle._tokens.Add(token);
        return bundle;
    }

    public override string ToString() => $"{nameof(CancelBundle)}({_tokens.Count})";
}
