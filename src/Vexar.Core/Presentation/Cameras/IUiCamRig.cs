namespace Vexar.Core.Presentation;

/// <summary>The rig that sees the interface.</summary>
[ResolvableAsStatic]
public interface IUiCamRig : ICamRig;
