namespace Vexar.Core.Encounter;

/// <summary>Tests a flag, or a permission, which is true while nothing prevents it.</summary>
public readonly record struct Bool(bool Target) : IStatTest<bool>, IStatTest<PreventionSetStatValue>
{
    public static readonly Bool True = new(true);
    public static readonly Bool False = new(false);

    public bool DoesPass(bool v) => v == Target;

    public bool DoesPass(PreventionSetStatValue v) => v.AsBool == Target;

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
