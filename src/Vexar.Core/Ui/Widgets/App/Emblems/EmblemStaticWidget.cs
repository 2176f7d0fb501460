namespace Vexar.Core.Ui;

/// <summary>An emblem whose picture is part of its template.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetEmblem, false)]
public class EmblemStaticWidget : EmblemWidget<EmblemStaticWidget.Model>
{
    public readonly struct Model : IFlowModel;
}
