namespace Vexar.Core.Encounter;

/// <summary>Waits out something that the AI has set going by itself.</summary>
public sealed class AdHocIntention(
    string name,
    Action? start,
    Action? end,
    params AiTransition<AdHocIntention>[] transitions
) : AiIntention<AdHocIntention>(transitions)
{
    public string GetThoughtLabel() => $"im gonna {name}!";

    public override void StartAi() => start?.Invoke();

    public override void EndAi() => end?.Invoke();

    public override string ToString() => $"{nameof(AdHocIntention)} '{name}'";
}
