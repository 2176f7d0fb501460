namespace Vexar.Core.App;

/// <summary>A configuration record, whatever the type of its value.</summary>
public interface IMutatorRecord
{
    string StringKey { get; }
    Type ObjectType { get; }
    object? ObjectValue { get; }
}

/// <summary>The value that a layer gives a key. It is stored as its members.</summary>
[JsonConverter(typeof(MutatorRecordMemberForm))]
public sealed class MutatorRecord<T>(MutatorConfigKey<T> key, T value) : IMutatorRecord
{
    public MutatorConfigKey<T> Key { get; } = key;
    public T Value { get; } = value;
    public object? ObjectValue { get; } = value;
    public string StringKey => Key.Value;
    public Type ObjectType => typeof(T);

    public override bool Equals(object? obj) =>
        obj is MutatorRecord<T> other && StringKey == other.StringKey && Equals(ObjectValue, other.ObjectValue);

    public override int GetHashCode() => HashCode.Combine(StringKey, Value, ObjectType);

    public override string ToString() => $"{Key}: '{Value}'";
}
