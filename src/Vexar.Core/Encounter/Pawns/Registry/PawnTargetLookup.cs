/*
 * Reads the target from the pawn's awareness stat, or from the Empty value when that stat is
 * absent, and lets the registry lookup decide success.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>Finds whom a pawn is aiming at.</summary>
public static class PawnTargetLookup
{
    public static bool TryGetTargetOf(
        this IPawnRegistry pawns,
        IPawnChassis pawn,
        [NotNullWhen(true)] out IPawnChassis? target
    ) => pawns.TryGet(pawn.Stats.Get(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty).Target, out target);
}
