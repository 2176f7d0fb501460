namespace Vexar.Core.Presentation;

/// <summary>Ends the effects held in lists and empties the lists.</summary>
public static class FxsTokenExtensions
{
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
