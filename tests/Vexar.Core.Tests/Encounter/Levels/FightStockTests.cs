namespace Vexar.Core.Tests;

public sealed class FightStockTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IUi _ui = new UiSystem();
    private readonly BattleStage _stage;

    public FightStockTests()
    {
        _stage = new(_host, BattleInterface.Systems(_ui));
        BattleInterface.Start();
    }

    public void Dispose() => _host.Dispose();

    // The first crystal of the first fight, and the first look at its hex buttons, built templates in the fight's
    // frames that its loading could have built.
    [Fact]
    public void ALoadedFightHasTheBodiesOfItsCrystalsAndTheModelsOfItsHexButtonsBuilt()
    {
        var content = _stage.Content;
        var hex = content.GetAll<InnateHexItem>().First(item => item.AnatomyId.IsValid);
        var player = _stage.SpawnPlayer(
            new LocalPlayerRuleModel(),
            new CanCastRuleModel(),
            new CreatesManaRuleModel(),
            new HasHexLoadoutRuleModel([hex], [], [])
        );
        var spawn = player.Stats.Get(CommonStat.ManaSpawnTable, default(ManaSpawnTableStatValue)).Spawns.First();
        var crystal = content.Get(content.Get(spawn.SpawnSubject).PawnDef).AnatomyId;
        string[] keys = [crystal.ToString(), hex.AnatomyId.ToString()];
        Assert.All(keys, key => Assert.False(IsBuilt(key), key));

        var assets = _stage.Assets;
        FightStock.Fill(assets.Pools, assets.Resources, [], _stage.World.Pawns, content);
        _host.StepFor(0.5f);

        Assert.All(keys, key => Assert.True(IsBuilt(key), key));
        Assert.Empty(_host.Errors);
    }

    // The screen's mandala lends its bands as their base kind, and a pool is kept for each kind that is asked for: a band
    // stocked as its own kind lay idle while the first fight copied the template again.
    [Fact]
    public void ALoadedFightLendsItsScreenBandAtOnceAsTheMandalaAsksForIt()
    {
        var assets = _stage.Assets;
        var band = AssetId<BaseMandalaScreenRingWidget>.Of(assets.Resources.Widgets.MandalaScreenRing.Id);
        FightStock.Fill(assets.Pools, assets.Resources, [], _stage.World.Pawns, _stage.Content);
        _host.StepFor(0.5f);

        var stocked = Scenes.FindAll<MandalaScreenRingWidget>(includeInactive: true);
        Assert.NotEmpty(stocked);

        var loan = assets.Pools.GetForUi(band, null, null);
        Assert.Contains(loan.Fab.Val, stocked);
        loan.Dispose();
        Assert.Empty(_host.Errors);
    }

    private static bool IsBuilt(string key) =>
        AssetService.Catalogue.Entries.Any(entry => entry.Key == key && entry.IsBuilt);
}
