using System.Globalization;
using System.Text;

namespace Vexar.Core.Ui;

/// <summary>
/// One tracked quest in the header over the map: its title, a line per requirement with the count so far (struck
/// through once done), and a green line when it can be claimed. It follows the quest log, and hands a press to its owner.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class QuestTrackerEntryWidget : MControllerBehaviour<QuestTrackerEntryWidget.Model>
{
    /// <summary>The line that closes the requirements of a quest that can be claimed.</summary>
    internal const string CompleteLine = "<color=#4AE5A2>(Complete)</color>";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _prerequisitesText = null!;
    internal VexarButton _selectButton = null!;
    internal FloatLerper _canClaimLerper = null!;

    private readonly CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(_locRepo.Get(m.Quest.M.Title, []));
        RefreshDescription(AnimProtocol.Skip);
        _ = _cancels + m.Owner.Quests.OnQuestStateChanged.Subscribe(OnQuestStateChanged);
    }

    /// <summary>Whether this entry shows the quest of that identifier.</summary>
    public bool IsWidgetForQuest(Id<QuestModel> id) => HasM && M.Quest.Id == id;

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnPressed);
    }

    private QuestProgressEval Eval() =>
        HasM
            ? M.Owner.Quests.GetEval(M.Quest, new QuestEvalContext(_contentRepo, _locRepo, M.Owner))
            : QuestProgressEval.Empty;

    private void RefreshDescription(AnimProtocol p)
    {
        var eval = Eval();
        var text = DescriptionText(M.Quest, eval, _locRepo);
        _canClaimLerper.Set(eval.CanClaim ? 1 : 0, Timing.ShortEase, p);
        _prerequisitesText.TextLerp.Set(text);
    }

    /// <summary>A line for each requirement, each ending in a line break, and the completion line when it can be claimed.</summary>
    internal static string DescriptionText(QuestInstanceAndModel quest, QuestProgressEval eval, ILocRepo locRepo)
    {
        var text = new StringBuilder();
        var requirements = quest.M.Requirements;
        for (var i = 0; i < requirements.Length; i++)
        {
            var progress = quest.Instance.TryGetProgress(i).ValOr(QuestProgress.Zero).ProgressValue;
            var required = requirements[i].Requirement;
            var line = locRepo.Get(requirements[i].Description, []);
            if (required > 1)
                line += string.Create(CultureInfo.InvariantCulture, $" {Math.Min(progress, required)}/{required}");
            text.Append(progress >= required ? $"<s>{line}</s>" : line).Append('\n');
        }
        if (eval.CanClaim)
            text.Append(CompleteLine).Append('\n');
        return text.ToString();
    }

    private void OnQuestStateChanged(QuestStateChange change)
    {
        if (HasM && change.QuestM.Id == M.Quest.Id)
            RefreshDescription(AnimProtocol.Do);
    }

    private void OnPressed()
    {
        if (HasM)
            M.OnSelect(FailableRequest.Dummy);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        base.DisposeM();
    }

    /// <summary>The character whose log holds the quest, the quest, and what a press does.</summary>
    public readonly struct Model : IFlowModel
    {
        public readonly ICharacter Owner;
        public readonly QuestInstanceAndModel Quest;
        public readonly Action<Request> OnSelect;

        public Model(ICharacter owner, QuestInstanceAndModel quest, Action<Request> onSelect)
        {
            Owner = owner;
            Quest = quest;
            OnSelect = onSelect;
        }
    }
}
