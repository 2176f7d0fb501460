namespace Vexar.Core.Content;

/// <summary>Names a record's sound or effect in its log text, if it is set.</summary>
internal static class CueText
{
    public static string Of(
        AudioIdSet audio,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(audio))] string name = ""
    ) => audio.IsValid ? $", {name}: '{audio}'" : "";

    public static string Of(
        IAssetId effect,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(effect))] string name = ""
    ) => effect.IsValid ? $", {name}: '{effect}'" : "";
}
