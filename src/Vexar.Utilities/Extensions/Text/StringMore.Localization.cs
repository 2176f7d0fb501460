namespace Vexar.Utilities;

// Texts as localisation identifiers.
public static partial class StringMore
{
    /// <summary>A text that is shown as it stands.</summary>
    public static LocId ToPreResolvedLocId(this string str) => new(str, LocIdType.PreResolvedUseAsIs);

    /// <summary>A key into the text tables that ship with the game.</summary>
    public static LocId ToEngineLocKey(this string str) => new(str, LocIdType.UseAsEngineLoc);

    public static LocId[] ToEngineLocKey(this string[] strs) => Array.ConvertAll(strs, ToEngineLocKey);
}
