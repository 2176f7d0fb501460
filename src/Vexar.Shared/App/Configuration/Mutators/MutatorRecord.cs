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
public class MutatorRecord<T>(MutatorConfigKey<T> key, T value) : IMutatorRecord
{
    public readonly MutatorConfigKey<T> Key = key;
    public readonly T Value = value;
    public readonly object? ObjectValue = value;
    public readonly Type ObjectType = typeof(T);

    public string StringKey => Key.Value;

    Type IMutatorRecord.ObjectType => ObjectType;
    object? IMutatorRecord.ObjectValue => ObjectValue;

    public override bool Equals(object? obj) =>
        obj is MutatorRecord<T> other && StringKey == other.StringKey && Equals(ObjectValue, other.ObjectValue);

    public override int GetHashCode() => HashCode.Combine(StringKey, Value, ObjectType);

    public override string ToString() => $"{Key}: '{Value}'";
}
