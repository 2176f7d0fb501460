/*
 * Holds a pin's pawns in the order they were registered, finds them by the labels of their
 * anatomy, and disposes those that can be disposed when the library is. A second, shared library
 * holds nothing, for pins without pawns.
 */
namespace Vexar.Core.Map;

/// <summary>The pawns that stand on one pin. They end with the pin.</summary>
public sealed class PinPawnLibrary(IPinChassis chassis) : IPinPawnLibrary, IDisposable
{
    private readonly List<IPawnChassis> _pawns = [];

    public IPinChassis Chassis => chassis;
    public int Count => _pawns.Count;
    public SubEvent<IPawnChassis> OnPawnAdded { get; } = new();

    /// <summary>
    /// Hands out the live list, so a later Register or Dispose shows in it.
    /// </summary>
    public IReadOnlyList<IPawnChassis> GetAll() => _pawns;

    public IEnumerable<IPawnChassis> Get(string propLabel) => _pawns.Where(pawn => pawn.Anatomy.Labels.Has(propLabel));

    public IEnumerable<IPawnChassis> Get(IEnumerable<string> propLabels)
    {
        // The labels are read once here, because the query below runs only when it is enumerated
        // and goes through them for each pawn.
        string[] labels = [.. propLabels];
        return _pawns.Where(pawn => labels.Any(pawn.Anatomy.Labels.Has));
    }

    public void Register(IPawnChassis pawn)
    {
        _pawns.Add(pawn);
        OnPawnAdded.Invoke(pawn);
    }

    public void Dispose()
    {
        // Goes over a copy, so that a pawn's disposal may change the list without breaking the
        // loop.
        foreach (var pawn in _pawns.ToArray())
            (pawn as IDisposable)?.Dispose();
        _pawns.Clear();
    }
}

/// <summary>The pawn library of a pin that has none.</summary>
public sealed class DummyPinPawnLibrary : IPinPawnLibrary
{
    public static readonly DummyPinPawnLibrary Empty = new();

    private DummyPinPawnLibrary() { }

    public int Count => 0;

    // As the prop library's stand-in's event.
    public SubEvent<IPawnChassis> OnPawnAdded => new();

    public IReadOnlyList<IPawnChassis> GetAll() => [];

    public IEnumerable<IPawnChassis> Get(string propLabel) => [];

    public IEnumerable<IPawnChassis> Get(IEnumerable<string> propLabels) => [];

    public void Register(IPawnChassis pawn) { }
}
