namespace Vexar.Core.Presentation;

/// <summary>The rig of the interface's camera.</summary>
public sealed class UiCamRig : CamRig, IUiCamRig;
