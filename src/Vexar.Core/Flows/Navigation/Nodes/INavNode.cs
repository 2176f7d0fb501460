namespace Vexar.Core.Flows;

/// <summary>One navigable thing, as a rule a screen. Navigators show copies, so compare nodes by name.</summary>
public interface INavNode
{
    string Name { get; }

    INavNode GetCopy();
}

/// <summary>A node that needs no model.</summary>
public interface INavNodeNoModel : INavNode
{
    void Restart();

    void End();
}

/// <summary>A node with a model of any type.</summary>
public interface INavNodeWithModel : INavNode
{
    void End(IPipe<INavModel, NavContext> p, NavContext navContext);

    void Restart(IPipe<INavModel, NavContext> p, NavContext navContext);
}

/// <summary>A node that is started with a model.</summary>
public interface INavNodeWithModel<T> : INavNodeWithModel
    where T : struct, INavModel
{
    void Start(T model, IPipe<INavModel, NavContext> p, NavContext navContext);
}
