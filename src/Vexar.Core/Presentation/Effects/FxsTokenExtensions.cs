namespace Vexar.Core.Presentation;

/// <summary>Ends the effects held in options and lists. Store the answer: <c>_aura = _aura.Consume()</c>.</summary>
public static class FxsTokenExtensions
{
    public static Option<FxsToken> Consume(this Option<FxsToken> o)
    {
        o.ValOr(null)?.Stop();
        return default;
    }

    public static Option<FxsToken> ConsumeImmediate(this Option<FxsToken> o)
    {
        o.ValOr(null)?.StopImmediate();
        return default;
    }

    public static void StopAndClear(this IList<FxsToken> tokens)
    {
        foreach (var token in tokens)
            token.Stop();
        tokens.Clear();
    }

    public static void StopImmediateAndClear(this IList<FxsToken> tokens)
    {
        foreach (var token in tokens)
            token.StopImmediate();
        tokens.Clear();
    }
}
