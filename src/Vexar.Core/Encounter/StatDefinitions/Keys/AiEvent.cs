namespace Vexar.Core.Encounter;

/// <summary>The events of a pawn that plays itself.</summary>
public static class AiEvent
{
    static AiEvent() => AllEvents.Registry.Define(typeof(AiEvent));

    /// <summary>Raised under the driving goal or the facing goal when it is reached or left.</summary>
    public static readonly StatChangeKey<bool> IsAtGoalChange = default;
}
