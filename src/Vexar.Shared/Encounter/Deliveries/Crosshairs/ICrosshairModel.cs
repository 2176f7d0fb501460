namespace Vexar.Core.Encounter;

/// <summary>Describes a marker that shows where a hex is aimed.</summary>
[RenameObject("IEncounterCrosshair")]
public interface ICrosshairModel;
