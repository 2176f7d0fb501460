namespace Vexar.Core.Content;

/// <summary>Shows a setting when a condition holds or, inverted, when it does not.</summary>
public abstract class SettingPrereq : ISettingPrereq
{
    public bool Invert { get; init; }

    public SettingEval IsPrereqMet(SettingEvalContext context) => new(Holds(context) != Invert);

    protected abstract bool Holds(SettingEvalContext context);
}

/// <summary>A condition without parameters, of which two instances are all that is needed.</summary>
public abstract class SettingPrereq<TSelf> : SettingPrereq
    where TSelf : SettingPrereq<TSelf>, new()
{
    public static readonly TSelf ShowIf = new();
    public static readonly TSelf HideIf = new() { Invert = true };
}
