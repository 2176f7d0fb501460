namespace Vexar.Core.Presentation;

/// <summary>The rig of the interface's camera.</summary>
[UniversalEditorIcon(EditorIcon.VexarCam, false)]
public sealed class UiCamRig : CamRig, IUiCamRig;
