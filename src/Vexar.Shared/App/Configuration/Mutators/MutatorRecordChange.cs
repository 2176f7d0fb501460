namespace Vexar.Core.App;

/// <summary>How the merged value of one key changed.</summary>
public readonly record struct MutatorRecordChange(IConfigKey Key, object? OldVal, object? NewVal);
