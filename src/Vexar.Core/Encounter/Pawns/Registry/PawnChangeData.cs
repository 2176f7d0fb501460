namespace Vexar.Core.Encounter;

/// <summary>A change of one of a pawn's stats, as the registry passes it on.</summary>
public readonly record struct PawnChangeData<T>(IPawnChassis Source, StatChangeKey<T> Key, T Val);
