namespace Vexar.Utilities;

/// <summary>An entry of a weighted table that stands for something.</summary>
public interface ISpawnWithSubject<T> : IHasRelativeFrequency
{
    T SpawnSubject { get; }
}
