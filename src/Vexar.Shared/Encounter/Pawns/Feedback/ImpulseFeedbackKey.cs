namespace Vexar.Core.Encounter;

/// <summary>A kind of feedback. A display shows one entry for each.</summary>
public readonly record struct ImpulseFeedbackKey(string Key)
{
    public ImpulseFeedbackKey(Type type)
        : this(type.Name) { }

    public string Key { get; } = Key;
    public int Hash { get; } = Key.GetStableHash();

    public override int GetHashCode() => Hash;
}
