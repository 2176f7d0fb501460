namespace Vexar.Core.Encounter;

/// <summary>
/// Keeps a pawn's charm widgets, and has every screen registered with it show each of them. A screen stays on the list
/// until the pawn is dismantled, and ignores what it is handed while it is closed.
/// </summary>
public sealed class ExtempuiBlock(string debugName) : IExtempui
{
    private readonly OrderedDictionary<Guid, IExtempuiSession> _sessions = [];
    private readonly List<IExtempuiView> _views = [];

    public string DebugName => debugName;

    public void RegisterView(IExtempuiView view)
    {
        if (!_views.Contains(view))
            _views.Add(view);
        foreach (var session in _sessions.Values.ToArray())
            view.ShowExtempore(session);
    }

    public ExtempuiToken AddWidget<T, TM>(AssetId<T> assetId, TM m)
        where T : Component, ICanSetModel<TM>
        where TM : struct, IFlowModel
    {
        var session = new ExtempuiSession<T, TM>(Rand.NewGuid(), assetId, m);
        _sessions.Add(session.Id, session);
        foreach (var view in _views.ToArray())
            view.ShowExtempore(session);
        return new(() => RemoveWidget(session.Id));
    }

    public void RemoveWidget(Guid id)
    {
        if (_sessions.Remove(id, out var session))
            session.Dispose();
        else
            Log.Error($"{nameof(ExtempuiBlock)}::RemoveWidget @ {DebugName} _sessions does not contain id {id}");
    }

    public void Clear()
    {
        foreach (var session in _sessions.Values)
            session.Dispose();
        _sessions.Clear();
        _views.Clear();
    }
}
