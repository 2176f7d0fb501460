namespace Vexar.Core.Encounter;

/// <summary>Whether what is converted is taken out of the impulse that it came from.</summary>
public enum ConversionApplicationType
{
    RemoveOldAddNew,
    AddNew,
}
