namespace Vexar.Core.Flows;

/// <summary>Passes a node's model through the pipe of each step and remembers the result. It shows nothing itself.</summary>
public abstract class NavNodeWithModel<TNavModel> : INavNodeWithModel<TNavModel>
    where TNavModel : struct, INavModel
{
    private readonly string _name;
    private NavModels<TNavModel> _models;

    /// <summary>A node that has not yet been started.</summary>
    protected NavNodeWithModel(string name) => _name = name;

    /// <summary>A node in the state of another, as its copy is made.</summary>
    protected NavNodeWithModel(string name, Option<TNavModel> start, Option<TNavModel> end, Option<TNavModel> m)
    {
        _name = name;
        _models = new(start, end, m);
    }

    public string Name => _name;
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

    public virtual void Start(TNavModel model, IPipe<INavModel, NavContext> p, NavContext navContext) =>
        _models.Start(model, p, navContext);

    public virtual void End(IPipe<INavModel, NavContext> p, NavContext navContext) => _models.End(this, p, navContext);

    public virtual void Restart(IPipe<INavModel, NavContext> p, NavContext navContext) =>
        _models.Restart(this, p, navContext);

    public abstract INavNode GetCopy();

    public override string ToString() => Name;
}
