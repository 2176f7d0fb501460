namespace Vexar.Core.Ui;

/// <summary>Shows and hides a view in place, though still in time with its transition.</summary>
[UniversalEditorIcon(EditorIcon.UiTransitor, false)]
public class IgnoredViewTransitor : ViewTransitor;
