using Vexar.Utilities;

// Kept beside the list helpers that hand loans back, in the namespace of the pools that lend them.
namespace Vexar.Core.App;

/// <summary>The identity of one loan of one pooled instance.</summary>
/// <param name="PoolSource">The key of the pool that lent it.</param>
/// <param name="SubjectInstance">The number under which that pool files the instance.</param>
/// <param name="PoolRequestInstance">Which of the instance's loans this is.</param>
public readonly record struct PoolId(int PoolSource, int SubjectInstance, int PoolRequestInstance)
{
    public readonly int PoolSource = PoolSource;
    public readonly int SubjectInstance = SubjectInstance;
    public readonly int PoolRequestInstance = PoolRequestInstance;

    public static readonly PoolId Empty = new(-1, -1, -1);

    public int Hash => MathMore.HashTwo(PoolSource, MathMore.HashTwo(SubjectInstance, PoolRequestInstance));

    public override int GetHashCode() => Hash;

    public override string ToString() => $"{PoolSource}_{SubjectInstance}_{PoolRequestInstance}";
}
