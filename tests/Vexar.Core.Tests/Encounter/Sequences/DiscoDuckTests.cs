/*
 * Calls the disco's FindDuck directly on a board where the player has a living minion, a vanished
 * one or none. A test spawns its pawns first and then, where it needs them, writes their
 * references into the player's minion collection, whose order decides.
 */
namespace Vexar.Core.Tests;

/// <summary>Whom the disco's doorman takes for the player's duck: the first minion, else the level's own duck.</summary>
public sealed class DiscoDuckTests : BattleTest
{
    private readonly PawnChassis _player;

    public DiscoDuckTests() => _player = Stage.SpawnPlayer();

    [Fact]
    public void OnlyTheFirstOfThePlayersMinionsIsTakenBeforeTheLevelsDuck()
    {
        // The level's duck is spawned first, so being earliest on the board cannot be what makes
        // the minion win.
        Pawn(WccDiscoIntroEfgNode.DuckLabel);
        var (first, second) = (Pawn("minion"), Pawn("minion"));
        Minions(first.GetRef(), second.GetRef());

        Assert.Same(first, WccDiscoIntroEfgNode.FindDuck(Stage.World.Pawns, _player));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutALivingFirstMinionTheLevelsDuckIsTaken(bool hasGoneMinion)
    {
        var duck = Pawn(WccDiscoIntroEfgNode.DuckLabel);
        // The id belongs to no pawn spawned here, so the reference leads nowhere.
        if (hasGoneMinion)
            Minions(new PawnInstanceRef(new PawnInstanceId(987654)));

        Assert.Same(duck, WccDiscoIntroEfgNode.FindDuck(Stage.World.Pawns, _player));
    }

    [Fact]
    public void WithNoDuckAnywhereNoneIsFound()
    {
        Pawn("cultist");

        Assert.Null(WccDiscoIntroEfgNode.FindDuck(Stage.World.Pawns, _player));
    }

    /// <summary>
    /// The player is already counted, so the pawns' first coordinates run 0, 1, 2.
    /// </summary>
    private PawnChassis Pawn(string label) =>
        Stage.Spawn(
            BattleStage.Dummy(new HasHealthRuleModel()),
            new() { Label = label, BsPos = new(Stage.World.Pawns.GetAll().Count() - 1, 3) }
        );

    private void Minions(params PawnInstanceRef[] minions) =>
        _player.Stats.Create(
            RuntimeStat.MinionCollection,
            MinionCollectionStatValue.Empty.Add([
                .. minions.Select(pawn => new MinionCollectionStatValue.Element(pawn)),
            ])
        );
}
