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

    public static void StopAndClear(this IList<FxsToken> subject)
    {
        foreach (var token in subject)
            token.Stop();
        subject.Clear();
    }

    public static void StopImmediateAndClear(this IList<FxsToken> subject)
    {
        foreach (var token in subject)
            token.StopImmediate();
        subject.Clear();
    }
}
