namespace Vexar.Core.Flows;

/// <summary>Changes the side of those models that have one.</summary>
public abstract class ScreenDirNavPipeNode(int priority) : IPipeNode<INavModel, NavContext, INavPipeHandle>
{
    public string Label => "reverse screen direction";
    public int Priority => priority;

    public bool CanProcess(INavPipeHandle handle) => handle.Value is IScreenDirNavModel;

    public INavModel Process(INavPipeHandle handle) => Turn((IScreenDirNavModel)handle.Value);

    protected abstract IScreenDirNavModel Turn(IScreenDirNavModel model);
}

/// <summary>Gives a model the opposite side.</summary>
public sealed class InvertScreenDirNavPipeNode(int priority) : ScreenDirNavPipeNode(priority)
{
    protected override IScreenDirNavModel Turn(IScreenDirNavModel model) => model.GetInvertedCopy();
}

/// <summary>Gives a model a fixed side.</summary>
public sealed class SetScreenDirNavPipeNode(int priority, ScreenPos screenPos) : ScreenDirNavPipeNode(priority)
{
    public ScreenPos ScreenPos => screenPos;

    protected override IScreenDirNavModel Turn(IScreenDirNavModel model) => model.GetCopyWithDir(screenPos);
}
