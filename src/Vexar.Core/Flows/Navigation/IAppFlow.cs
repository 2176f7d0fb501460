namespace Vexar.Core.Flows;

/// <summary>
/// The nav node of each of the app's screens, and the pipes to navigate with. Going forward, a screen enters from the
/// right and leaves to the left; going back, the other way round. Each screen names its node beside its factory; a node
/// is built on its first request and the same node is handed out ever after.
/// </summary>
[ResolvableAsStatic]
public partial interface IAppFlow
{
    IPipe<INavModel, NavContext> NoPipe { get; }
    IPipe<INavModel, NavContext> DefaultStartPipe { get; }
    IPipe<INavModel, NavContext> DefaultEndPipe { get; }
    IPipe<INavModel, NavContext> GoBackStartPipe { get; }
    IPipe<INavModel, NavContext> GoBackEndPipe { get; }
    FlowPipeAllSet Default { get; }
    FlowPipeAllSet GoBack { get; }
    FlowPipeStartSet DefaultStart { get; }
    FlowPipeStartSet GoBackStart { get; }
    FlowPipeEndSet DefaultEnd { get; }
    FlowPipeEndSet GoBackEnd { get; }
}
