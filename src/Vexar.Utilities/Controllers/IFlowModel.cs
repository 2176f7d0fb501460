namespace Vexar.Utilities;

/// <summary>Marks the immutable value that a controller is driven by.</summary>
public interface IFlowModel;
