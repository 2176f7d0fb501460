namespace Vexar.Core.Ui;

/// <summary>An invisible view that takes the presses meant for what lies below it.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpCastBlockViewController : ViewController<PopUpCastBlockViewController.Model>
{
    public readonly struct Model : IFlowModel;
}
