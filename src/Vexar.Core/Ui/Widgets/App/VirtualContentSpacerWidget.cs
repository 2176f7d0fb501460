namespace Vexar.Core.Ui;

/// <summary>An empty cell that holds a place in a grid until what belongs there has been made.</summary>
public sealed class VirtualContentSpacerWidget : MControllerBehaviour<VirtualContentSpacerWidget.Model>
{
    public readonly record struct Model : IFlowModel;
}
