/*
 * Derives the relations between teams from two tests, IsEnemiesWith and IsFriendsWith, which are
 * both false as soon as either side is Neutral. IsConstraintMet builds on them, so a change to
 * either test also shifts the constraints.
 */
namespace Vexar.Core.Encounter;

/// <summary>Who is whose friend or enemy. Neutrals are neither, even to each other.</summary>
public static class EncounterTeamUtilities
{
    public static bool IsEnemiesWith(this EncounterTeam a, EncounterTeam b) => a != b && !EitherIsNeutral(a, b);

    public static bool IsFriendsWith(this EncounterTeam a, EncounterTeam b) => a == b && !EitherIsNeutral(a, b);

    /// <summary>
    /// Equality is tested first, so Neutral against Neutral is Same here, although IsFriendsWith
    /// denies it.
    /// </summary>
    public static RelativePawnTeam GetRelative(this EncounterTeam a, EncounterTeam b) =>
        a == b ? RelativePawnTeam.Same
        : a.IsEnemiesWith(b) ? RelativePawnTeam.Inverse
        : RelativePawnTeam.Neutral;

    /// <summary>
    /// The inverse of Neutral falls through to the last arm and is Neutral again.
    /// </summary>
    public static EncounterTeam GetRelative(this EncounterTeam subject, RelativePawnTeam relative) =>
        (relative, subject) switch
        {
            (RelativePawnTeam.Same, _) => subject,
            (RelativePawnTeam.Inverse, EncounterTeam.Player) => EncounterTeam.Baddy,
            (RelativePawnTeam.Inverse, EncounterTeam.Baddy) => EncounterTeam.Player,
            _ => EncounterTeam.Neutral,
        };

    /// <summary>
    /// The OrNeutral cases negate the opposite test. Player and Neutral are neither enemies nor
    /// friends, so that pair meets both RequiresSameTeamOrNeutral and
    /// RequiresOppositeTeamOrNeutral.
    /// </summary>
    public static bool IsConstraintMet(this TeamConstraint constraint, EncounterTeam a, EncounterTeam b) =>
        constraint switch
        {
            TeamConstraint.None => true,
            TeamConstraint.RequiresSameTeam => a.IsFriendsWith(b),
            TeamConstraint.RequiresSameTeamOrNeutral => !a.IsEnemiesWith(b),
            TeamConstraint.RequiresOppositeTeam => a.IsEnemiesWith(b),
            TeamConstraint.RequiresOppositeTeamOrNeutral => !a.IsFriendsWith(b),
            TeamConstraint.RequiresNeutral => EitherIsNeutral(a, b),
            _ => Unhandled.Case(nameof(EncounterTeam), constraint, true),
        };

    private static bool EitherIsNeutral(EncounterTeam a, EncounterTeam b) =>
        a == EncounterTeam.Neutral || b == EncounterTeam.Neutral;
}
