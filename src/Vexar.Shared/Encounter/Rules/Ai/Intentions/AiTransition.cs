namespace Vexar.Core.Encounter;

/// <summary>When an intention is over, and what follows it.</summary>
public readonly record struct AiTransition<T>(Func<T, bool> IsConditionMet, Action Do);
