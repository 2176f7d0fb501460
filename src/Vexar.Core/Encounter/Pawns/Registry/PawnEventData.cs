namespace Vexar.Core.Encounter;

/// <summary>One of a pawn's stat events with its value, in the shape of <see cref="PawnChangeData{T}"/>.</summary>
public readonly record struct PawnEventData<T>(IPawnChassis Source, StatEventKey<T> Key, T Val);

/// <summary>One of a pawn's stat events without a value.</summary>
public readonly record struct PawnEventData(IPawnChassis Source, StatEventKey Key);
