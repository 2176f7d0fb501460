/*
 * Runs the battle interface on a headless host and presses a hex's key in the frame its charge
 * returns. The constructor builds the stage with the interface's systems before starting the
 * interface, and the test then opens the hex view for a spawned player whose loadout holds one
 * innate hex.
 */
namespace Vexar.Core.Tests;

public sealed class HexButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IUi _ui = new UiSystem();
    private readonly BattleStage _stage;

    public HexButtonTests()
    {
        _stage = new(_host, BattleInterface.Systems(_ui));
        BattleInterface.Start();
    }

    public void Dispose() => _host.Dispose();

    // The hex's charge can come back in the same frame as the key goes down; the button must not answer from the
    // frame before and refuse.
    [Fact]
    public void AKeyPressedInTheFrameThatAChargeReturnsStartsTheCast()
    {
        // Ordering by id makes the chosen hex independent of the order in which the content lists
        // them.
        var item = _stage.Content.GetAll<InnateHexItem>().OrderBy(hex => hex.Id.Value).First();
        var player = _stage.SpawnPlayer(
            new CanCastRuleModel(),
            new HasManaRuleModel([ContentShorthand.IdOf<ManaCrystal>("default")], 4, 1),
            new HasHexLoadoutRuleModel([item], [], [])
        );
        var pool = player.Stats.Get(RuntimeStat.ManaPool).Val;
        player.Stats.Set(RuntimeStat.ManaPool, pool with { CurrentCharge = pool.Collected.Length });
        var started = 0;
        var token = _ui.Do(
            _stage.Assets.Resources.Views.EncounterLocalPawnHexes,
            new EncounterLocalPawnHexesViewController.Model(
                player,
                false,
                false,
                false,
                request => request.Respond(),
                () => { },
                () => { },
                _ => { },
                () => { },
                _ => started++,
                _ => { },
                () => { }
            )
        );
        _host.StepFor(0.5f);
        var hex = player.Stats.Get(RuntimeStat.HexLoadout).Val.Content[0].HexController;
        // The hex has to be unable to prime here, or the later cast would not show that the
        // returned charge allowed it.
        Assert.False(hex.CanPrimeIntro);

        _stage.Rerariri.Do(
            EncounterHitContext.FromAndTo(player, ImpulseCause.Rule),
            new ChargeInnateHexAllImpulse { Charge = 1 }
        );
        Assert.True(hex.CanPrimeIntro);
        // No frame is stepped between the charge and the key, so the view last updated while the
        // hex still refused.
        InputFeed.SetKey(Key.Digit1, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Digit1, down: false);
        _host.Step();
        Assert.Equal(1, started);

        token.End();
        _host.StepFor(0.5f);
        Assert.Empty(_host.Errors);
    }
}
