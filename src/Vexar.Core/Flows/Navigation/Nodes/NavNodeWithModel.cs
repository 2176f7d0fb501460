namespace Vexar.Core.Flows;

/// <summary>Passes a node's model through the pipe of each step and remembers the result. It shows nothing itself.</summary>
public abstract class NavNodeWithModel<TNavModel> : INavNodeWithModel<TNavModel>
    where TNavModel : struct, INavModel
{
    private readonly string _name;

    /// <summary>The model as the pipe left it at the last Start or Restart.</summary>
    public Option<TNavModel> LastStartModel;

    /// <summary>The model as the pipe left it at the last End.</summary>
    public Option<TNavModel> LastEndModel;

    /// <summary>The model of whichever step ran last.</summary>
    public Option<TNavModel> M;

    /// <summary>A node that has not yet been started.</summary>
    protected NavNodeWithModel(string name) => _name = name;

    /// <summary>A node in the state of another, as its copy is made.</summary>
    protected NavNodeWithModel(string name, Option<TNavModel> start, Option<TNavModel> end, Option<TNavModel> m)
    {
        _name = name;
        LastStartModel = start;
        LastEndModel = end;
        M = m;
    }

    public string Name => _name;

    public virtual void Start(TNavModel model, IPipe<INavModel, NavContext> p, NavContext navContext) =>
        M = LastStartModel = NavModels<TNavModel>.Piped(model, p, navContext).Some();

    // An end is worked out from the model the node started with, whatever has been written over its current one.
    public virtual void End(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        if (LastStartModel.IsNone)
            throw NavModels<TNavModel>.Misused(this, "was never started, cannot End");
        M = LastEndModel = NavModels<TNavModel>.Piped(LastStartModel.Val, p, navContext).Some();
    }

    public virtual void Restart(IPipe<INavModel, NavContext> p, NavContext navContext)
    {
        if (LastEndModel.IsNone)
            throw NavModels<TNavModel>.Misused(this, "was never ended, cannot Restart");
        M = LastStartModel = NavModels<TNavModel>.Piped(LastEndModel.Val, p, navContext).Some();
    }

    public abstract INavNode GetCopy();

    public override string ToString() => Name;
}
