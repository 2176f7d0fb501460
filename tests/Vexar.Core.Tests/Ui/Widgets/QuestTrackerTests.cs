namespace Vexar.Core.Tests;

/// <summary>The tracked quests' cards over the map.</summary>
public sealed class QuestTrackerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public QuestTrackerTests()
    {
        _stage = new(_host);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // A pin seen behind a card leaves the card as it is: whole, its words outlined to be read over the map, and a press
    // on it is the card's, handed to its owner.
    [Fact]
    public void ACardOverAPinStaysWholeAndTakesThePress()
    {
        var presses = 0;
        var card = Card(0, out _, out _, () => presses++);
        var eye = Camera.Main ?? new SceneObject("eye").Add<Camera>(lens => lens.IsMain = true);
        var plate = (UiTransform)card._selectButton.Transform;
        var middle = plate.LocalToScreen(plate.Rect.Center)!.Value;
        var ray = eye.RayThrough(middle);
        var pin = new SceneObject("pin") { Layer = Layers.MapPins };
        pin.Transform.Position = ray.Origin + ray.Direction * 20;
        pin.Add<BoxCollider>();
        _host.Wait(1);

        InputFeed.MovePointer(middle);
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.Step();
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();

        Assert.Equal(1, presses);
        foreach (var words in new[] { card._titleText.Tmp, card._prerequisitesText.Tmp })
        {
            Assert.Equal(1, ShownAlpha(words), 3);
            Assert.True(words.OutlineWidth > 0);
        }
        Assert.Empty(_host.Errors);
    }

    // Three tracked quests stood over nearly half the map's height, over the pins down its left. A card is as tall as
    // its two lines and a press needs, and no more, so that three leave the map below them.
    [Theory]
    [InlineData(0, 112, 136)]
    [InlineData(2, 112, 176)]
    public void ACardIsNoTallerThanItsLinesAndAPressNeed(int won, float least, float most)
    {
        var card = Card(won);
        _host.Wait(0.5f);
        Assert.InRange(((UiTransform)card._selectButton.Transform).Rect.Height, least, most);
    }

    private static float ShownAlpha(Component graphic)
    {
        var alpha = 1f;
        for (var node = graphic.Transform; node is not null; node = node.Parent)
            if (node.SceneObject.Get<FadeGroup>() is { } group)
                alpha *= group.Alpha;
        return alpha;
    }

    [Fact]
    public void A_card_follows_the_log_for_its_own_quest_only_and_hands_a_press_to_its_owner()
    {
        var presses = 0;
        var card = Card(0, out var character, out var quest, () => presses++);
        Assert.Equal(("Squash imps", "Win battles 0/2\n"), (card._titleText.Text, Text()));
        Assert.True(card.IsWidgetForQuest(quest.M.Id));
        Assert.False(card.IsWidgetForQuest(new(8)));

        quest.Instance.Progress = [new(2, 0)];
        var other = new QuestModel { Id = new(8) };
        character.Quests.OnQuestStateChanged.Invoke(new(new QuestInstance(other), other, []));
        Assert.Equal("Win battles 0/2\n", Text());
        character.Quests.OnQuestStateChanged.Invoke(new(quest.Instance, quest.M, []));
        Assert.Equal("<s>Win battles 2/2</s>\n", Text());

        card._selectButton._crier.Press();
        Assert.Equal(1, presses);

        string Text() => card._prerequisitesText.Text;
    }

    // A count of one is its words alone; a larger one says how far, never past the count, and is struck once met. A
    // requirement the log holds no progress for has none.
    [Theory]
    [InlineData(1, 0, "Win battles\n")]
    [InlineData(1, 1, "<s>Win battles</s>\n")]
    [InlineData(5, 3, "Win battles 3/5\n")]
    [InlineData(5, 7, "<s>Win battles 5/5</s>\n")]
    [InlineData(5, null, "Win battles 0/5\n")]
    public void ARequirementSaysHowFarAndIsStruckOnceMet(int required, int? progress, string line)
    {
        var quest = new QuestModel
        {
            Id = new(7),
            Requirements = [new() { Requirement = required, Description = "Win battles".ToPreResolvedLocId() }],
        };
        var instance = new QuestInstance(quest) { Progress = progress is { } made ? [new(made, 0)] : [] };
        Assert.Equal(
            line,
            QuestTrackerEntryWidget.DescriptionText(
                new(instance, quest),
                QuestProgressEval.Empty,
                Resolve.Find<ILocRepo>()!
            )
        );
    }

    // A quest that can be claimed ends in its green line, and its card's rim glows at once as the card is set.
    [Fact]
    public void AClaimableQuestEndsInItsCompleteLineAndGlowsAtOnce()
    {
        var (open, done) = (Card(1), Card(2));
        Assert.Equal(("Win battles 1/2\n", 0f), (open._prerequisitesText.Text, open._canClaimLerper.LerpValue));
        Assert.Equal(
            ($"<s>Win battles 2/2</s>\n{QuestTrackerEntryWidget.CompleteLine}\n", 1f),
            (done._prerequisitesText.Text, done._canClaimLerper.LerpValue)
        );
        Assert.Empty(_host.Errors);
    }

    // A quest that the log later finds claimable gains its green line at once, and its rim glows in over the short
    // ease rather than at once.
    [Fact]
    public void A_quest_that_becomes_claimable_glows_in_over_the_short_ease()
    {
        var claimable = false;
        var changes = new SubEvent<QuestStateChange>();
        var quests = Stub.Of<ICharacterQuests>(
            ("GetEval", new Func<QuestProgressEval>(() => QuestProgressEval.Empty with { CanClaim = claimable })),
            ("OnQuestStateChanged", changes)
        );
        var card = Card(1, out _, out var quest, () => { });
        card.End();
        card.Set(new(Stub.Of<ICharacter>(("Quests", quests)), quest, _ => { }));
        Assert.Equal(0f, card._canClaimLerper.LerpValue);

        claimable = true;
        changes.Invoke(new(quest.Instance, quest.M, []));
        Assert.EndsWith($"{QuestTrackerEntryWidget.CompleteLine}\n", card._prerequisitesText.Text);
        _host.StepFor(Timing.ShortEase.Time / 2);
        Assert.InRange(card._canClaimLerper.LerpValue, 0.05f, 0.95f);
        _host.StepFor(Timing.ShortEase.Time);
        Assert.Equal(1f, card._canClaimLerper.LerpValue);
    }

    private QuestTrackerEntryWidget Card(int won) => Card(won, out _, out _, () => { });

    private QuestTrackerEntryWidget Card(
        int won,
        out ICharacter character,
        out QuestInstanceAndModel tracked,
        Action onPress
    )
    {
        var content = ContentFolder.Shipped.LoadRepo();
        character = new CharacterBlocks(new CharacterModel { Id = new("c") }.Whole(), content).Assemble(
            new UserBlock(new()),
            Stub.Of<IStoreApi>()
        );
        var quest = new QuestModel
        {
            Id = new(7),
            Title = "Squash imps".ToPreResolvedLocId(),
            Requirements = [new() { Requirement = 2, Description = "Win battles".ToPreResolvedLocId() }],
        };
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.QuestTrackerEntry.Id, canvas.Transform, null);
        _host.Step();
        var card = loan.Fab.Val;
        tracked = new(new QuestInstance(quest) { Progress = [new(won, 0)] }, quest);
        card.Set(new(character, tracked, _ => onPress()));
        _host.Step();
        return card;
    }
}
