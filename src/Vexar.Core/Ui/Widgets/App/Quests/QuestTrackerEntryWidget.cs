using System.Globalization;
using System.Text;

namespace Vexar.Core.Ui;

/// <summary>
/// One tracked quest in the header over the map: its title, a line per requirement with the count so far (struck
/// through once done), and a green line when it can be claimed. It follows the quest log, and hands a press to its owner.
/// </summary>
public sealed class QuestTrackerEntryWidget : MControllerBehaviour<QuestTrackerEntryWidget.Model>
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

    /// <summary>The card's own fade, which lets the map be seen and pressed through it where a pin stands behind it.</summary>
    internal FadeGroup _sight = null!;

    // Faint enough that a pin behind reads as itself, and the card still as a card.
    private const float SeeThrough = 0.25f;

    private readonly CancelBundle _cancels = new();
    private readonly Collider[] _found = new Collider[256];
    private Func<Vector2, bool> _covers = null!;
    private ISuperOstrelShader? _shader;
    private bool _canClaim;

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(_locRepo.Get(m.Quest.M.Title));
        RefreshDescription(AnimProtocol.Skip);
        _ = _cancels + m.Owner.Quests.OnQuestStateChanged.Subscribe(OnQuestStateChanged);
    }

    /// <summary>Whether this entry shows the quest of that identifier.</summary>
    public bool IsWidgetForQuest(Id<QuestModel> id) => HasM && M.Quest.Id == id;

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnPressed);
        _covers = pixel => _sight.UiTransform.ContainsScreenPoint(pixel);
    }

    // The tracker stands over the map's far side, where the pins that the player walks towards are seen.
    protected override void OnStep()
    {
        base.OnStep();
        // Without the world's shader, as on a stage of screens alone, the world is drawn flat.
        _shader ??= Resolve.Find<ISuperOstrelShader>();
        // A quest that can be claimed is waiting for its press, so its card stays whole and takes it over a pin too:
        // faded, a press meant for the claim would start the fight behind it instead. A card that Tab has reached is
        // what Enter would press, so it shows whole, and its ring with it.
        var isOverAPin =
            HasM
            && !_canClaim
            && !_selectButton.HasTheKeys
            && Camera.Main is { } camera
            && PinSight.AnyBehind(
                camera,
                _shader?.Horizon ?? default,
                _shader?.HorizonOrigin ?? default,
                _covers,
                _found
            );
        _sight.Alpha = Maths.Approach(_sight.Alpha, isOverAPin ? SeeThrough : 1, FrameTime.Delta / Timing.ShortTime);
        _sight.TakesInput = !isOverAPin;
    }

    private QuestProgressEval Eval() =>
        HasM
            ? M.Owner.Quests.GetEval(M.Quest, new QuestEvalContext(_contentRepo, _locRepo, M.Owner))
            : QuestProgressEval.Empty;

    private void RefreshDescription(AnimProtocol p)
    {
        var eval = Eval();
        var text = DescriptionText(M.Quest, eval, _locRepo);
        _canClaim = eval.CanClaim;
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
            var line = locRepo.Get(requirements[i].Description);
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
    public readonly record struct Model(ICharacter Owner, QuestInstanceAndModel Quest, Action<Request> OnSelect)
        : IFlowModel;
}
