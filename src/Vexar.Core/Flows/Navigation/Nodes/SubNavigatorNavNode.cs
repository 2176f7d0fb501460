namespace Vexar.Core.Flows;

/// <summary>A screen that holds screens of its own. A copy begins with no session and an empty navigation.</summary>
public abstract class SubNavigatorNavNode<TNavModel, TNavSession>(
    string name,
    Func<TNavModel, NavContext, TNavSession> navTo,
    Action<TNavModel, NavContext, TNavSession> navFrom,
    Option<TNavModel> lastStartM,
    Option<TNavModel> lastEndM,
    Option<TNavModel> m
) : FlowNavigatorSystem, INavNodeWithModel<TNavModel>
    where TNavModel : struct, INavModel
    where TNavSession : INavSession
{
    private NavModels<TNavModel> _models = new(lastStartM, lastEndM, m);

    public Option<TNavModel> LastStartModel
    {
        get => _models.LastStart;
        set => _models.LastStart = value;
    }

    public Option<TNavModel> LastEndModel
    {
        get => _models.LastEnd;
        set => _models.LastEnd = value;
    }

    public Option<TNavModel> M
    {
        get => _models.Current;
        set => _models.Current = value;
    }

    public Option<TNavSession> NavSession { get; set; }
    public Func<TNavModel, NavContext, TNavSession> NavTo => navTo;
    public Action<TNavModel, NavContext, TNavSession> NavFrom => navFrom;

    public virtual void Start(TNavModel model, IPipe<INavModel, NavContext> p, NavContext navContext) =>
        NavSession = Held(NavTo(_models.Start(model, p, navContext), navContext));

    public virtual void End(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        var model = _models.End(this, p, navContext);
        Clear(p, navContext);
        NavFrom(model, navContext, NavSession.Val);
    }

    public virtual void Restart(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        var model = _models.Restart(this, p, navContext);
        Clear(p, navContext);
        NavSession = Held(NavTo(model, navContext));
    }

    public virtual string Name => name;

    // A screen that opened nothing holds no session; ending it then fails before its closing step runs.
    private static Option<TNavSession> Held(TNavSession session) => session is null ? default : session.Some();

    public abstract INavNode GetCopy();

    public override string ToString() => Name;
}
