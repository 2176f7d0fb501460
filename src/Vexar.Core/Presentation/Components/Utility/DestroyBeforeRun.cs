namespace Vexar.Core.Presentation;

/// <summary>Marks a stand-in that the running game replaces with the real thing.</summary>
[UniversalEditorIcon(EditorIcon.Trash, false)]
public sealed class DestroyBeforeRun : DeleteOnAwake;
