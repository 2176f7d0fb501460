namespace Vexar.Core.Ui;

/// <summary>Marks an object of the interface for inspection; it does nothing of itself.</summary>
public sealed class InspectMono : Component;
