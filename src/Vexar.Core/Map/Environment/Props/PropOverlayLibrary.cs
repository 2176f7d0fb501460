namespace Vexar.Core.Map;

/// <summary>Keeps the overlays of a prop. A prop attached later gets only the overlays that come after it.</summary>
public sealed class PropOverlayLibrary(string debugLabel, IProp prop, OverlayMatBlock[] overlayBlocks) : IPropOverlays
{
    private readonly Dictionary<int, OverlaySession> _sessions = [];
    private readonly HashSet<IProp> _childProps = [];
    private readonly HashSet<object> _hideRequests = [];

    // Never reset, so that a token from before a clear cannot take off someone else's overlay.
    private int _nextId;

    // The last id handed out before the count goes round to the lowest.
    private const int LastId = int.MaxValue - 2;

    public string DebugLabel => debugLabel;
    public IProp Prop => prop;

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
        var id = _nextId;
        _nextId = id == LastId ? int.MinValue : id + 1;
        if (_sessions.ContainsKey(id))
        {
            Log.Error(
                $"{nameof(PropOverlayLibrary)}::AddOverlay encountered duplicate session id: '{id}' ({_sessions.Count} sessions exist)"
            );
            return PropOverlayToken.Empty;
        }

        EachBlock(mat, static (block, added) => block.AddOverlayInstance(added));
        _sessions.Add(id, new(id, [.. overlayBlocks], mat));
        return new(this, id, mat.Some());
    }

    public void RemoveOverlay(PropOverlayToken t)
    {
        if (!_sessions.Remove(t.Id, out var session))
            return;
        foreach (var block in session.OverlayBlocks)
            block.RemoveOverlayInstance(session.MatInstance);
        EachChildBlock(session.MatInstance, static (block, removed) => block.RemoveOverlayInstance(removed));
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
        EachBlock(0, static (block, _) => block.Clear());
        _sessions.Clear();
        _childProps.Clear();
        _hideRequests.Clear();
    }

    private void RefreshBaseMat()
    {
        EachBlock(_hideRequests.Count == 0, static (block, useBase) => block.SetUseBaseMats(useBase));
    }

    // The prop's own blocks, then its children's. Without queries, since a slot clears its model's overlays each
    // time a list scrolls a new item into it.
    private void EachBlock<TArg>(TArg arg, Action<OverlayMatBlock, TArg> act)
    {
        foreach (var block in overlayBlocks)
            act(block, arg);
        EachChildBlock(arg, act);
    }

    private void EachChildBlock<TArg>(TArg arg, Action<OverlayMatBlock, TArg> act)
    {
        foreach (var child in _childProps)
        foreach (var block in child.Overlays.GetOverlayMatBlocks())
            act(block, arg);
    }
}

/// <summary>One overlay on a prop: the prop's own blocks when it was added, and the material added.</summary>
public sealed record OverlaySession(int Id, OverlayMatBlock[] OverlayBlocks, Material MatInstance);
