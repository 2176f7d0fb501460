using Vexar.Utilities;

// Kept beside the list helpers that hand loans back, in the namespace of the pools that lend them.
namespace Vexar.Core.App;

/// <summary>The identity of one loan of one pooled instance.</summary>
public readonly struct PoolId
{
    /// <summary>The key of the pool that lent it.</summary>
    public readonly int PoolSource;

    /// <summary>The number under which that pool files the instance.</summary>
    public readonly int SubjectInstance;

    /// <summary>Which of the instance's loans this is.</summary>
    public readonly int PoolRequestInstance;

    /// <summary>Worked out once from the three numbers, which alone decide equality.</summary>
    public readonly int Hash;

    public static readonly PoolId Empty = new(-1, -1, -1);

    public PoolId(int poolSource, int subjectInstance, int poolRequestInstance)
    {
        PoolSource = poolSource;
        SubjectInstance = subjectInstance;
        PoolRequestInstance = poolRequestInstance;
        Hash = MathMore.HashTwo(poolSource, MathMore.HashTwo(subjectInstance, poolRequestInstance));
    }

    public static bool operator ==(PoolId a, PoolId b) =>
        a.PoolSource == b.PoolSource
        && a.SubjectInstance == b.SubjectInstance
        && a.PoolRequestInstance == b.PoolRequestInstance;

    public static bool operator !=(PoolId a, PoolId b) => !(a == b);

    public override bool Equals(object? obj) => obj is PoolId other && this == other;

    public override int GetHashCode() => Hash;

    public override string ToString() => $"{PoolSource}_{SubjectInstance}_{PoolRequestInstance}";
}
