/*
 * Runs the story quest row on a headless host and checks its status, glow, presses and bookmark.
 * Row borrows a widget from the UI pool, steps the host once and then sets the widget with a
 * model. Through that model the row shares two things with the test: _canClaim, which the test
 * switches to allow or forbid claiming, and _presses, where each click leaves a request. A clicked
 * row waits until the test answers its request with Respond. xUnit makes a new instance for each
 * test, so host, character and presses are never carried over.
 */
namespace Vexar.Core.Tests;

/// <summary>The quest log's row of a story quest, on a character of its own.</summary>
public sealed class QuestRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly IContentRepo _content;
    private readonly ILocRepo _texts;
    private readonly ICharacter _character;
    private readonly Bindable<bool> _canClaim = new(true);
    private readonly List<Request> _presses = [];

    public QuestRowTests()
    {
        _stage = new(_host);
        (_content, _texts) = (Resolve.Find<IContentRepo>()!, Resolve.Find<ILocRepo>()!);
        // A language is chosen before any row is built, because the status texts are looked up by
        // key and, unlike the titles here, are not resolved beforehand.
        _texts.SetLanguage(_content.GetAll<LanguageLocalizationSet>().First().Id);
        _character = new CharacterBlocks(new CharacterModel { Id = new("c") }.Whole(), _content).Assemble(
            new UserBlock(new()),
            Stub.Of<IStoreApi>()
        );
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The single requirement asks for 3, so progress 0 is not started, 1 or 2 is under way and 3
    /// is finished.
    /// </summary>
    private static QuestModel Quest(int id, bool hidden = false) =>
        new()
        {
            Id = new(id),
            QuestType = QuestType.Standard,
            Title = "Clear the hat".ToPreResolvedLocId(),
            HideEntryInUi = hidden,
            Requirements = [new QuestRequirement { Requirement = 3, Description = "step".ToPreResolvedLocId() }],
        };

    /// <summary>
    /// The 0 is the index of the requirement that the progress belongs to, here the only one.
    /// </summary>
    private static QuestInstanceAndModel Instance(QuestModel model, int progress, bool bookmarked = false) =>
        new(new QuestInstance(model) { Progress = [new(progress, 0)], IsBookmarked = bookmarked }, model);

    private PlayerQuestStandardWidget Row(QuestModel model, int progress, bool bookmarked = false) =>
        Row(Instance(model, progress, bookmarked));

    private PlayerQuestStandardWidget Row(QuestInstanceAndModel quest)
    {
        var loan = _stage.Presentation.Assets.Pools.GetForUi(
            _stage.Presentation.Assets.Resources.Widgets.PlayerQuestStandard.Id,
            null,
            null
        );
        _host.Step();
        var row = loan.Fab.Val;
        row.Set(new(_character, quest, default, _canClaim, _presses.Add));
        return row;
    }

    [Theory]
    [InlineData(0, false, PlayerQuestStandardWidget.NotStartedKey, false, "Clear the hat")]
    [InlineData(1, false, PlayerQuestStandardWidget.InProgressKey, false, "Clear the hat")]
    [InlineData(3, true, PlayerQuestStandardWidget.CompleteKey, true, "(hidden) Clear the hat")]
    public void TheStatusAndMarkSayHowFarTheQuestHasGone(
        int progress,
        bool hidden,
        string status,
        bool isFinished,
        string title
    )
    {
        var row = Row(Quest(70 + progress, hidden), progress);

        // The expected status is looked up with the same key and language, so the test does not
        // depend on the wording.
        Assert.Equal(
            (_texts.GetAsEngineKey(status, []), isFinished, title),
            (row.Status, row._isFinishedImageGo.IsActive, row._titleText.Text)
        );
        // Finished and highlighted agree here only because _canClaim starts out true; the next
        // test takes them apart.
        Assert.Equal(isFinished, row.IsHighlighted);
    }

    [Fact]
    public void AClaimableRowGlowsOnlyWhileClaimingIsAllowedAndNoPressWaits()
    {
        // Claiming is forbidden before the row is set, so a finished quest starts without the glow
        // but can still be pressed.
        _canClaim.Set(false);
        var row = Row(Quest(80), 3);
        Assert.Equal((false, true, Palette.White), (row.IsHighlighted, row.IsPressable, row._frameImage.Color));

        // The row is not set again: it has to follow the bindable by itself.
        _canClaim.Set(true);
        Assert.Equal((true, Palette.HappyGreen), (row.IsHighlighted, row._frameImage.Color));

        row._selectButton.OnClicked.Invoke();
        var press = Assert.Single(_presses);
        // Claiming is still allowed at this point, so it is the unanswered press alone that takes
        // away both the glow and the pressing.
        Assert.Equal((false, false), (row.IsHighlighted, row.IsPressable));
        press.Respond();
        Assert.Equal((true, true), (row.IsHighlighted, row.IsPressable));

        // An unfinished quest can be pressed too, and never glows.
        var unfinished = Row(Quest(81), 2);
        Assert.Equal((false, true), (unfinished.IsHighlighted, unfinished.IsPressable));
    }

    // The row takes a plain value of read-only fields in order, and the row and its list element are open classes.
    [Fact]
    public void TheRowTakesAPlainValueOfFieldsInOrder()
    {
        var model = typeof(PlayerQuestStandardWidget.Model);
        Assert.Equal(
            [("Owner", true), ("Quest", true), ("ExpireTime", true), ("CanClaim", true), ("OnSelect", true)],
            OpenFields.Of(model)
        );
        // The compiler gives records an equality operator, so its absence keeps the model from
        // becoming a record.
        Assert.Null(model.GetMethod("op_Equality"));
        Assert.False(typeof(PlayerQuestStandardWidget).IsSealed);
        Assert.False(typeof(PlayerQuestStandardWidget.Virtual).IsSealed);
    }

    // A row lent to another quest while its press waits takes only that quest's own answer.
    [Fact]
    public void ALateAnswerLeavesTheNextQuestsPressWaiting()
    {
        var row = Row(Quest(82), 3);
        row._selectButton.OnClicked.Invoke();
        // The same widget is ended and set again while the request of quest 82 is still open, as
        // happens when a pooled row is reused.
        row.End();
        row.Set(new(_character, Instance(Quest(83), 3), default, _canClaim, _presses.Add));
        row._selectButton.OnClicked.Invoke();

        // This answers quest 82, whose row has moved on; quest 83 must go on waiting until its own
        // request, the second one, is answered.
        _presses[0].Respond();
        Assert.Equal((false, false), (row.IsHighlighted, row.IsPressable));
        _presses[1].Respond();
        Assert.Equal((true, true), (row.IsHighlighted, row.IsPressable));
    }

    [Fact]
    public void TheBookmarkFollowsTheLogAndOnlyForItsOwnQuest()
    {
        // Takes a quest from the loaded content and adds it to the character's log, since the
        // bookmark has to change there. The content must hold at least two standard quests, or
        // ElementAt throws.
        QuestInstanceAndModel Logged(int index)
        {
            var model = _content
                .GetAll<QuestModel>()
                .Where(quest => quest.QuestType == QuestType.Standard)
                .ElementAt(index);
            var context = new QuestEvalContext(_content, _texts, _character);
            return _character.Quests.AddQuest(new QuestInstance(model) { IsBookmarked = false }, context).Val;
        }
        var (mine, other) = (Logged(0), Logged(1));
        var row = Row(mine);
        (float Alpha, Color Color) Look() => (row._bookmarkAlphaLerper.LerpValue, row._bookmarkColorLerper.LerpValue);
        Assert.Equal((0.5f, Palette.WashedGray), Look());

        row.BookmarkButton.OnClicked.Invoke();
        Assert.True(mine.Instance.IsBookmarked);
        _host.StepFor(0.3f);
        // Strictly between the two end values 0.5 and 1, which shows that the change is gradual
        // and still under way.
        Assert.InRange(Look().Alpha, 0.51f, 0.99f);
        // Another quest's bookmark does not set this one's going again.
        _character.Quests.SetQuestIsBookmarked(other.Id, true);
        // 0.3 s and 0.4 s make 0.7 s since the click, the same time the way back is given below. A
        // restart caused by the other quest would have left only 0.4 s.
        _host.StepFor(0.4f);
        Assert.Equal((1f, Palette.HappyGreen), Look());

        row.BookmarkButton.OnClicked.Invoke();
        _host.StepFor(0.7f);
        Assert.Equal((0.5f, Palette.WashedGray), Look());
        Assert.Empty(_host.Errors);
    }
}
