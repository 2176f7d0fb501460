/*
 * Builds record changes from a key, and turns phrases, keys, records and changes into text for
 * logs. The naming overloads lead down to the one for a phrase, and those for a key, a model and a
 * change test for an empty phrase first, so that their own placeholder shows instead of the
 * phrase's.
 */
namespace Vexar.Core.Content;

/// <summary>The usual changes of a record, and readable names for logs.</summary>
public static class RecordUtils
{
    public static RecordKeyChange AsSetZero(this RecordKey key) => new(key, 0, RecordKeyChangeProtocol.Set);

    public static RecordKeyChange AsSetOne(this RecordKey key) => new(key, 1, RecordKeyChangeProtocol.Set);

    public static RecordKeyChange AsPlusOne(this RecordKey key) => new(key, 1, RecordKeyChangeProtocol.Delta);

    public static RecordKeyChange AsMinusOne(this RecordKey key) => new(key, -1, RecordKeyChangeProtocol.Delta);

    /// <summary>
    /// An id that the repository does not hold is printed as itself, so the name keeps one part for
    /// each keyword in the phrase.
    /// </summary>
    public static string GetDebugName(this Id<ContentKeyword>[] phrase, IContentRepo contentRepo) =>
        phrase.Length == 0
            ? "empty_record_phrase"
            : string.Join(
                '+',
                phrase.Select(id => contentRepo.TryGetOut(id, out var keyword) ? keyword.KestrumName : id.ToString())
            );

    public static string GetDebugName(this RecordKey key, IContentRepo contentRepo) =>
        key.Phrase.Length == 0 ? "empty_record_key" : key.Phrase.GetDebugName(contentRepo);

    public static string GetDebugName(this CharacterRecordModel record, IContentRepo contentRepo) =>
        record.Phrase.Length == 0
            ? "empty_record_model"
            : $"{record.Phrase.GetDebugName(contentRepo)}={record.Progress}";

    public static string GetDebugName(this CharacterRecord record, IContentRepo contentRepo) =>
        record.ToModel().GetDebugName(contentRepo);

    /// <summary>
    /// The sign tells the protocol and not the direction: on a phrase named A+B, a delta of -1
    /// reads "changeA+B+-1" and a set to 0 reads "changeA+B=0".
    /// </summary>
    public static string GetDebugName(this RecordKeyChange change, IContentRepo contentRepo)
    {
        var sign = change.Protocol switch
        {
            RecordKeyChangeProtocol.Delta => '+',
            RecordKeyChangeProtocol.Set => '=',
            _ => '?',
        };
        return change.Key.Phrase.Length == 0
            ? "empty_record_key_change"
            : $"change{change.Key.GetDebugName(contentRepo)}{sign}{change.Value}";
    }
}
