namespace Vexar.Core.Ui;

/// <summary>An empty cell that holds a place in a grid until what belongs there has been made; its owner sizes it.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class VirtualContentSpacerWidget : MControllerBehaviour<VirtualContentSpacerWidget.Model>
{
    internal UiTransform _rect = null!;
    internal LayoutSize _layoutElement = null!;

    public UiTransform Rect => _rect;
    public LayoutSize LayoutElement => _layoutElement;

    public readonly struct Model : IFlowModel;
}
