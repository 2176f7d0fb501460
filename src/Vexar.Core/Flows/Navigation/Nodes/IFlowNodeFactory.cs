namespace Vexar.Core.Flows;

/// <summary>Builds the nav node of one screen.</summary>
public interface IFlowNodeFactory<TNavNode>
    where TNavNode : INavNode
{
    TNavNode Create();
}

/// <summary>Builds the nav node of a screen that is started with a model.</summary>
public interface IFlowNodeFactory<TNavNode, TNavModel> : IFlowNodeFactory<TNavNode>
    where TNavNode : INavNodeWithModel<TNavModel>
    where TNavModel : struct, INavModel;
