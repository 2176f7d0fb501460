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
    /// <summary>The model as the pipe left it at the last Start or Restart.</summary>
    public Option<TNavModel> LastStartModel = lastStartM;

    /// <summary>The model as the pipe left it at the last End.</summary>
    public Option<TNavModel> LastEndModel = lastEndM;

    /// <summary>The model of whichever step ran last.</summary>
    public Option<TNavModel> M = m;

    /// <summary>What the screen opened at the last Start or Restart; an End leaves it as it was.</summary>
    public Option<TNavSession> NavSession;

    public readonly Func<TNavModel, NavContext, TNavSession> NavTo = navTo;
    public readonly Action<TNavModel, NavContext, TNavSession> NavFrom = navFrom;

    public virtual void Start(TNavModel model, IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        var piped = NavModels<TNavModel>.Piped(model, p, navContext);
        M = LastStartModel = piped.Some();
        NavSession = Held(NavTo(piped, navContext));
    }

    // An end is worked out from the model the screen started with, whatever has been written over its current one.
    public virtual void End(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        if (LastStartModel.IsNone)
            throw NavModels<TNavModel>.Misused(this, "was never started, cannot End");
        var piped = NavModels<TNavModel>.Piped(LastStartModel.Val, p, navContext);
        M = LastEndModel = piped.Some();
        Clear(p, navContext);
        NavFrom(piped, navContext, NavSession.Val);
    }

    public virtual void Restart(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        if (LastEndModel.IsNone)
            throw NavModels<TNavModel>.Misused(this, "was never ended, cannot Restart");
        var piped = NavModels<TNavModel>.Piped(LastEndModel.Val, p, navContext);
        M = LastStartModel = piped.Some();
        Clear(p, navContext);
        NavSession = Held(NavTo(piped, navContext));
    }

    public virtual string Name => name;

    // A screen that opened nothing holds no session; ending it then fails before its closing step runs.
    private static Option<TNavSession> Held(TNavSession session) => session is null ? default : session.Some();

    public abstract INavNode GetCopy();
}
