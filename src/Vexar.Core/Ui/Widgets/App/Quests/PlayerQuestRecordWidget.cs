/*
 * Turns a quest record into one line of text made of verb, optional preposition, count and
 * subjects. Set hands the record to the static Sentence, which looks up the keywords in the
 * content repo and their words in the localisation repo. The text is built once per Set, and
 * nothing here listens for later progress.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>One requirement's working count as a sentence: "Defeat 2/5 imps".</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerQuestRecordWidget : MControllerBehaviour<PlayerQuestRecordWidget.Model>
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal LayoutSize _layout = null!;
    internal IUiTextLerper _requirementText = null!;

    public LayoutSize Layout => _layout;

    internal string Text => _requirementText.Text;

    public override void Set(Model m)
    {
        base.Set(m);
        _requirementText.TextLerp.Set(Sentence(m.Subject, _contentRepo, _locRepo));
    }

    internal static string Sentence(QuestRecord record, IContentRepo content, ILocRepo loc)
    {
        var requirement = record.Requirement;
        var verb = content.Get(requirement.Verb);
        // The trailing space belongs to the preposition, so a verb without one leaves no double
        // space before the count.
        var preposition = loc.TryGet(verb.VerbPreposition, []).HasValOut(out var word) ? word + " " : "";
        // Decided by the amount required, not the progress: 1/5 takes the plural, 0/1 the
        // singular.
        var plural = requirement.Requirement > 1;
        var subjects = string.Join(
            ", ",
            requirement
                .Subjects.Select(id => content.Get(id))
                .Select(noun => plural ? loc.Get(noun.PluralNoun, noun.Title, []) : loc.Get(noun.Title, []))
        );
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{loc.Get(verb.Title, [])} {preposition}{record.Progress}/{requirement.Requirement} {subjects}"
        );
    }

    public readonly struct Model : IFlowModel
    {
        public readonly QuestRecord Subject;

        public Model(QuestRecord subject)
        {
            Subject = subject;
        }
    }
}
