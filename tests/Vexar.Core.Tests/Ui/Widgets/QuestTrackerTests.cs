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

    // The cards stand over the map's far side, where the pins that the player walks towards are seen: one that a pin is
    // seen behind lets the pin be seen, and a press on it reach the pin. A quest that can be claimed keeps its card for
    // the press that claims it, and one that Tab has reached shows whole, with the ring that says where the keys are.
    [Theory]
    [InlineData(true, 0, false, true)]
    [InlineData(false, 0, false, false)]
    [InlineData(true, 2, false, false)]
    [InlineData(true, 0, true, false)]
    public void ACardLetsThePinBehindItBeSeenAndPressedUnlessItsQuestCanBeClaimedOrItHasTheKeys(
        bool isBehind,
        int won,
        bool hasTheKeys,
        bool fades
    )
    {
        var card = Card(won);
        if (hasTheKeys)
            card.GetInChildren<KeyStop>()!.TakeFocus();
        var eye = Camera.Main ?? new SceneObject("eye").Add<Camera>(lens => lens.IsMain = true);
        var sight = card._sight.UiTransform;
        var middle = sight.LocalToScreen(sight.Rect.Center)!.Value;
        var elsewhere = middle with { X = middle.X < eye.PixelWidth / 2f ? eye.PixelWidth - 4 : 4 };
        var ray = eye.RayThrough(isBehind ? middle : elsewhere);
        var pin = new SceneObject("pin");
        pin.Layer = Layers.MapPins;
        pin.Transform.Position = ray.Origin + ray.Direction * 20;
        pin.Add<BoxCollider>();

        _host.Wait(1);
        Assert.Equal(fades ? 0.25f : 1, card._sight.Alpha, 3);
        Assert.Equal(!fades, card._sight.TakesInput);
        // The words stay whole over the pin, outlined to be read over the map.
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
        Assert.InRange(card._sight.UiTransform.Rect.Height, least, most);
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

    private QuestTrackerEntryWidget Card(int won) => Card(won, out _, out _, () => { });

    private QuestTrackerEntryWidget Card(
        int won,
        out ICharacter character,
        out QuestInstanceAndModel tracked,
        Action onPress
    )
    {
        var content = ContentFolder.Shipped.LoadRepo();
        character = new CharacterBlocks(new CharacterModel { Id = new("c") }, content).Assemble(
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
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.QuestTrackerEntry.Id, canvas.Transform);
        _host.Step();
        var card = loan.Fab.Val;
        tracked = new(new QuestInstance(quest) { Progress = [new(won, 0)] }, quest);
        card.Set(new(character, tracked, _ => onPress()));
        _host.Step();
        return card;
    }
}
