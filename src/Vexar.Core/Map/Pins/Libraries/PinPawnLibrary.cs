namespace Vexar.Core.Map;

/// <summary>The pawns that stand on one pin. They end with the pin.</summary>
public sealed class PinPawnLibrary(IPinChassis chassis) : IPinPawnLibrary, IDisposable
{
    private readonly List<IPawnChassis> _pawns = [];

    public IPinChassis Chassis => chassis;
    public int Count => _pawns.Count;
    public SubEvent<IPawnChassis> OnPawnAdded { get; } = new();

    public IReadOnlyList<IPawnChassis> GetAll() => _pawns;

    public IEnumerable<IPawnChassis> Get(string propLabel) => _pawns.Where(pawn => pawn.Anatomy.Labels.Has(propLabel));

    public IEnumerable<IPawnChassis> Get(IEnumerable<string> propLabels)
    {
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
        foreach (var pawn in _pawns.ToArray())
            (pawn as IDisposable)?.Dispose();
        _pawns.Clear();
    }
}

/// <summary>The prop library of a pin that has none: it holds nothing and takes nothing.</summary>
public sealed class DummyPinPropLibrary : IPinPropLibrary
{
    public static readonly DummyPinPropLibrary Empty = new();

    private DummyPinPropLibrary() { }

    public float Highest => 0;
    public Vector3 Centre => Vector3.Zero;
    public Bounds Bounds => default;
    public bool IsBusyInTransition => false;

    // Shared by all that have none, and never raised: each listener is handed an event of its own, which goes when the
    // listener does, rather than one that would hold every listener that was never let go, and the game behind it.
    public SubEvent<IProp> OnPropAdded => new();

    public bool Has(string propLabel) => false;

    public IEnumerable<IProp> GetAll() => [];

    public IEnumerable<IProp> Get(string propLabel) => [];

    public IEnumerable<IProp> Get(IEnumerable<string> propLabels) => [];

    public void RegisterProp(IProp prop) { }

    public void RegisterProp(AssetPoolRef id) { }

    public void RegisterGoForCleanUp(SceneObject sceneObject) { }

    public void RegisterPropAndPoolId(IProp prop, AssetPoolRef id) { }

    public void RegisterPoolRefForCleanUp(AssetPoolRef id) { }

    public void SpawnProp(EnvPropSpawn spawn, IEnumerable<string> labels, Random rand) { }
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
