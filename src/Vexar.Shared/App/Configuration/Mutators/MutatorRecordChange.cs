namespace Vexar.Core.App;

/// <summary>How the merged value of one key changed.</summary>
public readonly struct MutatorRecordChange
{
    public readonly IConfigKey Key;
    public readonly object? OldVal;
    public readonly object? NewVal;

    public MutatorRecordChange(IConfigKey key, object? oldVal, object? newVal)
    {
        Key = key;
        OldVal = oldVal;
        NewVal = newVal;
    }
}
