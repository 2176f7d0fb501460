/*
 * Turns a pawn into weighted points for a camera's target group. Each resolver chooses by team
 * which points count and how much, and builds them with the shared Body and Muzzle helpers. A pawn
 * that lacks a point simply adds none, so a result may be empty.
 */
using static Vexar.Core.Encounter.PawnTgBinder;

namespace Vexar.Core.Encounter;

/// <summary>Says which points of a pawn join a target group, and how much they count.</summary>
public abstract class BasePawnTgMemberResolver : Component
{
    public abstract IEnumerable<TargetGroupMember> GetTargetMembersForPawn(IPawnChassis pawn);

    /// <summary>
    /// A pawn without a team stat counts as neutral.
    /// </summary>
    protected static EncounterTeam TeamOf(IPawnChassis pawn) => pawn.Stats.Get(CommonStat.Team, EncounterTeam.Neutral);

    protected static IEnumerable<TargetGroupMember> Body(IPawnChassis pawn, float leastRadius, float weight)
    {
        var size = pawn.Anatomy.PropScale.Bounds.Size;
        // The longest side of the bounds, but never under leastRadius: a size of 1, 2, 1 gives 2
        // with a least radius of 1, and 3 with one of 3.
        var radius = MathF.Max(MathF.Max(size.X, size.Y), MathF.Max(size.Z, leastRadius));
        return pawn.Anatomy.CenterOfMassT.HasValOut(out var center) ? [new(center, radius, weight)] : [];
    }

    protected static IEnumerable<TargetGroupMember> Muzzle(IPawnChassis pawn, float weight) =>
        pawn.Anatomy.PrimaryDeliveryOrigin.T.HasValOut(out var origin) ? [new(origin, 1, weight)] : [];
}

/// <summary>Frames every pawn.</summary>
public sealed class DefaultPawnTgMemberResolver : BasePawnTgMemberResolver
{
    public override IEnumerable<TargetGroupMember> GetTargetMembersForPawn(IPawnChassis pawn) =>
        [.. Body(pawn, 1, 2), .. Muzzle(pawn, 1)];
}

/// <summary>Frames the bodies of one team.</summary>
public sealed class TeamBodyTgMemberResolver : BasePawnTgMemberResolver
{
    public EncounterTeam LocalTeam = EncounterTeam.Player;

    public override IEnumerable<TargetGroupMember> GetTargetMembersForPawn(IPawnChassis pawn) =>
        TeamOf(pawn) == LocalTeam ? Body(pawn, 1, 1) : [];
}

/// <summary>Frames what one team is looking at: its enemies most of all.</summary>
public sealed class TeamAimTgMemberResolver : BasePawnTgMemberResolver
{
    public EncounterTeam LocalTeam = EncounterTeam.Player;

    public override IEnumerable<TargetGroupMember> GetTargetMembersForPawn(IPawnChassis pawn)
    {
        var team = TeamOf(pawn);
        // Neutral pawns barely pull the view, and their muzzle is left out.
        if (team == EncounterTeam.Neutral)
            return Body(pawn, 3, 0.2f);

        // An enemy gets 2 for its body and 1 for its muzzle; other pawns that reach this line get
        // 1 and 0.5.
        var weight = team.IsEnemiesWith(LocalTeam) ? 2 : 1;
        return [.. Body(pawn, 3, weight), .. Muzzle(pawn, weight * 0.5f)];
    }
}
