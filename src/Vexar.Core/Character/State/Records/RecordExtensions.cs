/*
 * Writes each change as its keywords' names, found through the content repo, followed by its
 * protocol and value.
 */
namespace Vexar.Core.Character;

/// <summary>Describes record changes for the log.</summary>
public static class RecordExtensions
{
    /// <summary>
    /// A keyword the repo answers with null leaves an empty place between the commas.
    /// </summary>
    public static string GetDebugString(
        this IList<RecordKeyChange> changes,
        IContentRepo contentRepo,
        string separator
    ) =>
        string.Join(
            separator,
            from change in changes
            let words = string.Join(", ", change.Key.Phrase.Select(word => contentRepo.Get(word)?.KestrumName))
            select $"{words} {change.Protocol} '{change.Value}'"
        );
}
