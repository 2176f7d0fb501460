namespace Vexar.Core.Flows;

/// <summary>A node without a model, made of two actions.</summary>
public sealed class AdHocNavNode(string name, Action navigateTo, Action navigateFrom) : INavNodeNoModel
{
    public string Name => name;
    public Action NavigateTo => navigateTo;
    public Action NavigateFrom => navigateFrom;

    public void Start() => NavigateTo();

    public void Restart() => NavigateTo();

    public void End() => NavigateFrom();

    public INavNode GetCopy() => new AdHocNavNode(Name, NavigateTo, NavigateFrom);

    public override string ToString() => Name;
}

/// <summary>A node with a model, made of two actions. A first start is handed the caller's model, not the piped one.</summary>
public class AdHocNavNode<TNavModel>(
    string name,
    Action<TNavModel, NavContext> navigateTo,
    Action<TNavModel, NavContext> navigateFrom,
    Option<TNavModel> start = default,
    Option<TNavModel> end = default,
    Option<TNavModel> m = default
) : NavNodeWithModel<TNavModel>(name, start, end, m)
    where TNavModel : struct, INavModel
{
    public Action<TNavModel, NavContext> NavigateTo => navigateTo;
    public Action<TNavModel, NavContext> NavigateFrom => navigateFrom;

    public override void Start(TNavModel model, IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        base.Start(model, p, navContext);
        navigateTo(model, navContext);
    }

    public override void End(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        base.End(p, navContext);
        navigateFrom(M.Val, navContext);
    }

    public override void Restart(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        base.Restart(p, navContext);
        navigateTo(M.Val, navContext);
    }

    public override INavNode GetCopy() =>
        new AdHocNavNode<TNavModel>(Name, navigateTo, navigateFrom, LastStartModel, LastEndModel, M);

    public override string ToString() => Name;
}

/// <summary>An ad-hoc node that keeps what it opened as a session, and is handed that to close it.</summary>
public class AdHocNavNode<TNavModel, TNavSession>(
    string name,
    Func<TNavModel, NavContext, TNavSession> navigateTo,
    Action<TNavModel, NavContext, TNavSession> navigateFrom,
    Option<TNavModel> start = default,
    Option<TNavModel> end = default,
    Option<TNavModel> m = default
) : NavNodeWithModel<TNavModel>(name, start, end, m)
    where TNavModel : struct, INavModel
    where TNavSession : INavSession
{
    public Func<TNavModel, NavContext, TNavSession> NavigateTo => navigateTo;
    public Action<TNavModel, NavContext, TNavSession> NavigateFrom => navigateFrom;
    public Option<TNavSession> ActiveSession { get; private set; }

    public override void Start(TNavModel model, IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        base.Start(model, p, navContext);
        ActiveSession = new(navigateTo(model, navContext));
    }

    public override void End(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        base.End(p, navContext);
        navigateFrom(M.Val, navContext, ActiveSession.Val);
    }

    public override void Restart(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        base.Restart(p, navContext);
        ActiveSession = new(navigateTo(M.Val, navContext));
    }

    public override INavNode GetCopy() =>
        new AdHocNavNode<TNavModel, TNavSession>(Name, navigateTo, navigateFrom, LastStartModel, LastEndModel, M);

    public override string ToString() => Name;
}
