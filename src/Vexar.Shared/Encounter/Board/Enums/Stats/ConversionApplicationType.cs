namespace Vexar.Core.Encounter;

/// <summary>Whether a conversion takes away what it converts.</summary>
public enum ConversionApplicationType
{
    RemoveOldAddNew = 0,
    AddNew = 1,
}
