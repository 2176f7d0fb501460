/*
 * Carries a thought's label, vibe and intensity as one value, given directly or taken from a
 * HaveThoughtImpulse.
 */
namespace Vexar.Core.Encounter;

/// <summary>What a pawn is thinking.</summary>
public readonly record struct ThoughtStatValue(string Label, PawnThoughtVibe Vibe, float Intensity)
{
    public ThoughtStatValue(HaveThoughtImpulse thought)
        : this(thought.Label, thought.Vibe, thought.Intensity) { }

    public override string ToString() => $"{Label} {Intensity} ({Vibe})";
}
