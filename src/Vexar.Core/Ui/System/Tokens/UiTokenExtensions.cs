namespace Vexar.Core.Ui;

/// <summary>Closing a view that may or may not be open.</summary>
public static class UiTokenExtensions
{
    /// <summary>Ends the token along the transition, and gives the empty option to store in its place.</summary>
    public static Option<T> ConsumeEnd<T>(this Option<T> o, Transition? transition)
        where T : IUiToken
    {
        if (o.HasValOut(out var held))
            held.End(transition);
        return default;
    }
}
