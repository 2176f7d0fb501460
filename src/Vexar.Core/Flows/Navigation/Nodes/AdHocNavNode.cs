/*
 * Turns plain delegates into navigation nodes, so that a screen needs no step logic of its own.
 * The three classes differ in what the delegates receive: nothing, a model with a context, or
 * these plus the session that opening returned. In the two with a model, the base class first
 * pipes and records the model, and only then does the delegate run. FlowNavigatorSystem copies a
 * node before starting it, so copies share the delegates, while models and session are held per
 * instance.
 */
namespace Vexar.Core.Flows;

/// <summary>A node without a model, made of two actions.</summary>
public class AdHocNavNode(string name, Action navigateTo, Action navigateFrom) : INavNodeNoModel
{
    public readonly string Name = name;
    public readonly Action NavigateTo = navigateTo;
    public readonly Action NavigateFrom = navigateFrom;

    string INavNode.Name => Name;

    public void Start() => NavigateTo();

    /// <summary>
    /// With no model to restore, coming back runs the same action as a first start.
    /// </summary>
    public void Restart() => NavigateTo();

    public void End() => NavigateFrom();

    public INavNode GetCopy() => new AdHocNavNode(Name, NavigateTo, NavigateFrom);

    public override string ToString() => Name;
}

/// <summary>A node with a model, made of two actions. A first start is handed the caller's model, not the piped one.</summary>
public class AdHocNavNode<TNavModel> : NavNodeWithModel<TNavModel>
    where TNavModel : struct, INavModel
{
    public AdHocNavNode(
        string name,
        Action<TNavModel, NavContext> navigateTo,
        Action<TNavModel, NavContext> navigateFrom
    )
        : base(name) => (NavigateTo, NavigateFrom) = (navigateTo, navigateFrom);

    public AdHocNavNode(
        string name,
        Action<TNavModel, NavContext> navigateTo,
        Action<TNavModel, NavContext> navigateFrom,
        Option<TNavModel> start,
        Option<TNavModel> end,
        Option<TNavModel> m
    )
        : base(name, start, end, m) => (NavigateTo, NavigateFrom) = (navigateTo, navigateFrom);

    public readonly Action<TNavModel, NavContext> NavigateTo;
    public readonly Action<TNavModel, NavContext> NavigateFrom;

    public override void Start(TNavModel model, IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        // If the pipe returns another type, this throws before anything is opened. The piped model
        // is kept in M and LastStartModel, and the next End works from it.
        base.Start(model, p, navContext);
        NavigateTo(model, navContext);
    }

    public override void End(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        // Has to come first: it checks that the node was started and sets M to the piped end
        // model, which the next line hands on.
        base.End(p, navContext);
        NavigateFrom(M.Val, navContext);
    }

    public override void Restart(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        base.Restart(p, navContext);
        NavigateTo(M.Val, navContext);
    }

    public override INavNode GetCopy() =>
        new AdHocNavNode<TNavModel>(Name, NavigateTo, NavigateFrom, LastStartModel, LastEndModel, M);

    public override string ToString() => Name;
}

/// <summary>An ad-hoc node that keeps what it opened as a session, and is handed that to close it.</summary>
public class AdHocNavNode<TNavModel, TNavSession> : NavNodeWithModel<TNavModel>
    where TNavModel : struct, INavModel
    where TNavSession : INavSession
{
    public AdHocNavNode(
        string name,
        Func<TNavModel, NavContext, TNavSession> navigateTo,
        Action<TNavModel, NavContext, TNavSession> navigateFrom
    )
        : base(name) => (NavigateTo, NavigateFrom) = (navigateTo, navigateFrom);

    public AdHocNavNode(
        string name,
        Func<TNavModel, NavContext, TNavSession> navigateTo,
        Action<TNavModel, NavContext, TNavSession> navigateFrom,
        Option<TNavModel> start,
        Option<TNavModel> end,
        Option<TNavModel> m
    )
        : base(name, start, end, m) => (NavigateTo, NavigateFrom) = (navigateTo, navigateFrom);

    public readonly Func<TNavModel, NavContext, TNavSession> NavigateTo;
    public readonly Action<TNavModel, NavContext, TNavSession> NavigateFrom;

    /// <summary>What the last start or restart opened; an end hands it on and keeps it.</summary>
    public Option<TNavSession> ActiveSession;

    public override void Start(TNavModel model, IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        base.Start(model, p, navContext);
        ActiveSession = new(NavigateTo(model, navContext));
    }

    public override void End(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        base.End(p, navContext);
        NavigateFrom(M.Val, navContext, ActiveSession.Val);
    }

    public override void Restart(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        // Pipes the model of the last End into M, and throws if there was none, so nothing is
        // opened out of turn.
        base.Restart(p, navContext);
        ActiveSession = new(NavigateTo(M.Val, navContext));
    }

    /// <summary>
    /// The session is left out: a copy has no ActiveSession until its own Start or Restart. End
    /// therefore has to be called on the instance that opened the screen, not on a copy of it.
    /// </summary>
    public override INavNode GetCopy() =>
        new AdHocNavNode<TNavModel, TNavSession>(Name, NavigateTo, NavigateFrom, LastStartModel, LastEndModel, M);

    public override string ToString() => Name;
}
