namespace Vexar.Core.App;

/// <summary>A configuration key, whatever the type of its value.</summary>
public interface IConfigKey
{
    string Value { get; }
    Type ObjectType { get; }
}

/// <summary>Addresses one configurable value. Adding a value to a key makes a record.</summary>
[Shared]
public class MutatorConfigKey<T>(string value) : IConfigKey
{
    public readonly string Value = value;
    public readonly Type ObjectType = typeof(T);

    string IConfigKey.Value => Value;
    Type IConfigKey.ObjectType => ObjectType;

    public static MutatorRecord<T> operator +(MutatorConfigKey<T> key, T value) => new(key, value);

    public override string ToString() => $"{typeof(T).GetFormattedName()} {Value}";
}
