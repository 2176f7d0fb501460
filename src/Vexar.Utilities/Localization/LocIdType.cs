namespace Vexar.Utilities;

/// <summary>How the code of a <see cref="LocId"/> becomes text.</summary>
public enum LocIdType
{
    /// <summary>A key into the active language's table.</summary>
    UseAsCode,

    /// <summary>The text itself.</summary>
    PreResolvedUseAsIs,

    /// <summary>A key into the texts that ship with the program.</summary>
    UseAsEngineLoc,

    /// <summary>No text.</summary>
    Invalid,
}
