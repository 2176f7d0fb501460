namespace Vexar.Core.Map;

/// <summary>Keeps the overlays of a prop. A prop attached later gets only the overlays that come after it.</summary>
public sealed class PropOverlayLibrary(OverlayMatBlock[] overlayBlocks) : IPropOverlays
{
    private readonly Dictionary<int, Material> _sessions = [];
    private readonly HashSet<IProp> _childProps = [];
    private readonly HashSet<object> _hideRequests = [];

    // Never reset, so that a token from before a clear cannot take off someone else's overlay.
    private int _nextId;

    private IEnumerable<OverlayMatBlock> AllBlocks =>
        overlayBlocks.Concat(_childProps.SelectMany(child => child.Overlays.GetOverlayMatBlocks()));

    public IEnumerable<OverlayMatBlock> GetOverlayMatBlocks() => overlayBlocks;

    public void AddChildProp(IProp prop) => _childProps.Add(prop);

    public void RemoveChildProp(IProp prop) => _childProps.Remove(prop);

    public PropOverlayToken AddOverlay(Material mat)
    {
        if (mat.IsMissing())
        {
            Log.Error($"{nameof(PropOverlayLibrary)}::AddOverlay could not add null mat");
            return PropOverlayToken.Empty;
        }
        foreach (var block in AllBlocks)
            block.AddOverlayInstance(mat);
        _sessions.Add(_nextId, mat);
        return new(this, _nextId++, mat.Some());
    }

    public void RemoveOverlay(PropOverlayToken t)
    {
        if (!_sessions.Remove(t.Id, out var mat))
            return;
        foreach (var block in AllBlocks)
            block.RemoveOverlayInstance(mat);
    }

    public CancelToken HideBaseMat()
    {
        var request = new object();
        _hideRequests.Add(request);
        RefreshBaseMat();
        return new(() =>
        {
            if (_hideRequests.Remove(request))
                RefreshBaseMat();
        });
    }

    public void Clear()
    {
        foreach (var block in AllBlocks)
            block.Clear();
        _sessions.Clear();
        _childProps.Clear();
        _hideRequests.Clear();
    }

    private void RefreshBaseMat()
    {
        foreach (var block in AllBlocks)
            block.SetUseBaseMats(_hideRequests.Count == 0);
    }
}
