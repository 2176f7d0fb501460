namespace Vexar.Core.Web;

/// <summary>Words a quest's progress for a toast, as in "Pest Control: Defeat 2/5 Slimes".</summary>
internal static class QuestProgressText
{
    /// <summary>Null when no requirement has moved.</summary>
    public static string? Describe(QuestStateChange change, IContentRepo contentRepo, ILocRepo locRepo)
    {
        var lines = change.RelevantRecords.Where(record => record.IsChange).Select(Line).ToArray();
        return lines.Length == 0 ? null : $"{locRepo.Get(change.QuestM.Title, [])}: {string.Join(", ", lines)}";

        string Line(QuestProgressChange record)
        {
            var count = record.Requirement.Requirement;
            var verb = locRepo.Get(contentRepo.Get(record.Requirement.Verb).Title, []);
            var subjects = record
                .Requirement.Subjects.Select(id => contentRepo.Get(id))
                .Select(subject =>
                    count > 1 ? locRepo.Get(subject.PluralNoun, subject.Title, []) : locRepo.Get(subject.Title, [])
                );
            return $"{verb} {Math.Min(record.NewProgress.ProgressValue, count)}/{count} {string.Join(", ", subjects)}";
        }
    }
}
