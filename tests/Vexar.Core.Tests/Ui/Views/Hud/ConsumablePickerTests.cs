namespace Vexar.Core.Tests;

public sealed class ConsumablePickerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IUi _ui = new UiSystem();
    private readonly BattleStage _stage;

    public ConsumablePickerTests()
    {
        _stage = new(_host, BattleInterface.Systems(_ui));
        BattleInterface.Start();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APickerOpenedWithFewerConsumablesStartsOnAPageThatHasThem()
    {
        var many = Player(9);
        var picker = Open(many);
        Assert.Equal("1/2", picker._pageText.Tmp.Text);
        picker._swiper.OnSwipeNext.Invoke();
        Assert.Equal("2/2", picker._pageText.Tmp.Text);
        End();

        picker = Open(Player(1));
        Assert.Single(Shown(picker));
        Assert.False(picker._pageText.SceneObject.IsActive);
        End();
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void APickerWhoseConsumablesAreUsedUpSaysThePocketsAreEmpty()
    {
        var player = Player(2);
        var picker = Open(player);
        Assert.Equal(2, Shown(picker).Count);
        Assert.False(picker._emptyGo.IsActive);
        End();

        var potions = player.Stats.Get(RuntimeStat.ConsumablesLoadout, HexLoadoutStatValue.Empty).Content;
        potions[0].HexController.Charge.Spend1Charge();
        picker = Open(player);
        Assert.Single(Shown(picker));
        Assert.False(picker._emptyGo.IsActive);

        // Drinking the last one closes the picker at once, and it fades out with the note.
        potions[1].HexController.Charge.Spend1Charge();
        _token?.End();
        _host.StepFor(0.05f);
        Assert.True(picker._emptyGo.IsActive);
        _host.StepFor(0.5f);

        picker = Open(player);
        Assert.Empty(Shown(picker));
        Assert.True(picker._emptyGo.IsActive);
        End();
        Assert.Empty(_host.Errors);
    }

    private static List<EncounterHexWidget> Shown(EncounterLocalPawnConsumablesViewController picker) =>
        [.. picker.GetAllInChildren<EncounterHexWidget>().Where(button => button.SceneObject.IsActiveInHierarchy)];

    private PawnChassis Player(int kinds)
    {
        var template = _stage.Content.GetAll<ConsumableHexItem>().First();
        var potions = Enumerable
            .Range(0, kinds)
            .Select(index => new ConsumableHexItem
            {
                Id = new(7000 + index + 100 * kinds),
                KestrumName = $"potion_{index}",
                Localization = new($"Potion {index}".ToPreResolvedLocId(), LocId.Missing),
                AnatomyId = template.AnatomyId,
                FrameId = template.FrameId,
                HexId = template.HexId,
                MaterialArchetypeId = template.MaterialArchetypeId,
            })
            .ToArray();
        _stage.Content.AppendToRepository(typeof(ConsumableHexItem), potions);
        return _stage.SpawnPlayer(
            new CanCastRuleModel(),
            new HasHexLoadoutRuleModel(
                [],
                [],
                [.. potions.Select(potion => new ItemInInventory<ConsumableHexItem>(potion.Id, 1))]
            )
        );
    }

    private EncounterLocalPawnConsumablesViewController Open(PawnChassis player)
    {
        _token = _ui.Do(
            _stage.Assets.Resources.Views.EncounterLocalPawnConsumables,
            new EncounterLocalPawnConsumablesViewController.Model(
                player,
                _ => { },
                (_, _) => { },
                _ => { },
                () => { },
                () => { },
                UiGoBack.None
            )
        );
        _host.StepFor(0.5f);
        return Scenes.FindAll<EncounterLocalPawnConsumablesViewController>().Single(view => view.Id.HasVal);
    }

    private UiToken? _token;

    private void End()
    {
        _token?.End();
        _host.StepFor(0.5f);
    }
}
