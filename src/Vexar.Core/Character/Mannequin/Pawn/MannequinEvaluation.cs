namespace Vexar.Core.Character;

/// <summary>Whether the equipped hexes leave the player unarmed or unguarded, and how a screen should say so.</summary>
public readonly record struct MannequinEvaluation(bool IsValid, TooltipVibe Vibe, Option<LocId> Message)
{
    public static readonly MannequinEvaluation Good = new(true, TooltipVibe.Neutral, default(Option<LocId>));

    public MannequinEvaluation(bool isValid, TooltipVibe vibe, LocId message)
        : this(isValid, vibe, message.Some()) { }
}
