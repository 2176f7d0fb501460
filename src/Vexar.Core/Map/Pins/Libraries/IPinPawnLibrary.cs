namespace Vexar.Core.Map;

/// <summary>The pawns that stand on one pin.</summary>
public interface IPinPawnLibrary
{
    int Count { get; }
    SubEvent<IPawnChassis> OnPawnAdded { get; }

    IReadOnlyList<IPawnChassis> GetAll();
    IEnumerable<IPawnChassis> Get(string propLabel);

    /// <summary>The pawns that carry any of the labels, each once.</summary>
    IEnumerable<IPawnChassis> Get(IEnumerable<string> propLabels);
    void Register(IPawnChassis pawn);
}
