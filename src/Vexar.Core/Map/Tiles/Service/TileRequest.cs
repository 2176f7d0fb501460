namespace Vexar.Core.Map;

/// <summary>One tile of one tileset, on its way from the tile service. A file that cannot be used counts as an error.</summary>
public abstract class TileRequest
{
    private readonly CancellationTokenSource _cancellation = new();
    private volatile Phase _phase;

    public enum Phase
    {
        New,
        Loading,
        Loaded,
        Cancelled,
    }

    public CanonicalMapTileId Id { get; protected set; }
    public Phase State => _cancellation.IsCancellationRequested ? Phase.Cancelled : _phase;
    public bool IsCompleted => State is Phase.Loaded or Phase.Cancelled;
    public IReadOnlyList<Exception> Exceptions { get; private set; } = [];
    public bool HasError => Exceptions.Count > 0;
    public string ExceptionsAsString => Exceptions.ToGroceryList(e => $"'{e.Message}'");

    protected abstract string FileExtension { get; }

    /// <param name="onCompleted">Is called on another thread, unless the request is cancelled first.</param>
    public void Start(CanonicalMapTileId id, string tilesetId, TileSource service, Action onCompleted)
    {
        (Id, _phase) = (id, Phase.Loading);
        OutsideWork.Run(async () =>
        {
            try
            {
                await service.Load(tilesetId, id, FileExtension, Read, _cancellation.Token);
            }
            catch (Exception e)
            {
                Exceptions = [e];
            }

            _phase = Phase.Loaded;
            if (State != Phase.Cancelled)
                onCompleted();
        });
    }

    public void Cancel() => _cancellation.Cancel();

    /// <summary>Takes in the tile's file, or throws if it is unusable.</summary>
    protected internal abstract void Read(byte[] file);
}
