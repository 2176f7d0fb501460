namespace Vexar.Utilities;

/// <summary>Whether finding nothing for a baked field is an error.</summary>
public enum BakeProtocol
{
    Required = 0,
    Optional = 1,
}
