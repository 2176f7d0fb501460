/*
 * Changes which side a model belongs to while it passes through a NavModelPipe. Both nodes accept
 * only an IScreenDirNavModel and return a copy made by the model itself, so a model without a
 * side, such as ZedozConvoNavNode.Model, is not accepted.
 */
namespace Vexar.Core.Flows;

/// <summary>Gives a model that has a side the opposite side.</summary>
public class InvertScreenDirNavPipeNode(int priority) : IPipeNode<INavModel, NavContext, INavPipeHandle>
{
    public string Label => "reverse screen direction";
    public int Priority => priority;

    /// <summary>
    /// This check guards the cast in Process, which would throw on a model without a side.
    /// </summary>
    public bool CanProcess(INavPipeHandle handle) => handle.Value is IScreenDirNavModel;

    public INavModel Process(INavPipeHandle handle)
    {
        var model = (IScreenDirNavModel)handle.Value;
        return model.GetCopyWithDir(model.Dir.Inverse());
    }
}

/// <summary>Gives a model that has a side a fixed side.</summary>
public class SetScreenDirNavPipeNode(int priority, ScreenPos screenPos)
    : IPipeNode<INavModel, NavContext, INavPipeHandle>
{
    public string Label => "reverse screen direction";
    public int Priority => priority;
    public ScreenPos ScreenPos => screenPos;

    public bool CanProcess(INavPipeHandle handle) => handle.Value is IScreenDirNavModel;

    public INavModel Process(INavPipeHandle handle) => ((IScreenDirNavModel)handle.Value).GetCopyWithDir(screenPos);
}
