/*
 * Checks whom an outcome is shown on when the caller names nobody. Each case first sets the
 * player's pawn and pin, then starts the handler among stubbed worlds that expose them, and asks
 * it for its best handle. The handle's source has to stay the static default in each case.
 */
namespace Vexar.Core.Tests;

public sealed class BestHandleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Bindable<Option<IPawnChassis>> _pawn = new(default);
    private Option<PlayerPinChassis> _pin;

    public void Dispose() => _host.Dispose();

    // In a battle the player's pawn receives, on the map the player's pin, and otherwise nothing in particular.
    [Theory]
    [InlineData(true, true, "pawn")]
    [InlineData(false, true, "pin")]
    [InlineData(false, false, "none")]
    public void TheHandleIsOnThePlayerWhereverThePlayerIs(bool inBattle, bool onMap, string expected)
    {
        // The first case has both a pawn and a pin, and so shows that the pawn wins.
        var pawn = new VirtualPawnChassis("player", "player", PawnTeam.Neutral);
        var pin = new SceneObject("player_pin").Transform.Inactive().SceneObject.Add<PlayerPinChassis>();
        if (inBattle)
            _pawn.Set(((IPawnChassis)pawn).Some());
        if (onMap)
            _pin = pin.Some();
        var handler = Start();

        var handle = handler.GetBestHandle();

        var found =
            handle.PlayerPawn.HasVal ? "pawn"
            : handle.PlayerPinChassis.HasVal ? "pin"
            : "none";
        Assert.Equal(expected, found);
        if (inBattle)
            Assert.Same(pawn.AsTref, handle.PlayerTref);
        // The source is compared by its printed text, and neither a pawn nor a pin may be filled
        // in for it.
        Assert.Equal($"{StaticTref.Default}", $"{handle.SourceTref}");
        Assert.False(handle.SourcePawn.HasVal || handle.SourcePinChassis.HasVal);
    }

    /// <summary>
    /// Called after _pawn and _pin are set. The world stubs read those fields: the pawn through the
    /// bindable itself, the pin through a lambda at each read.
    /// </summary>
    private CommonOutcomeHandlerSystem Start()
    {
        var handler = new CommonOutcomeHandlerSystem();
        var content = ContentFolder.Shipped.LoadRepo();
        SystemSet.Start(
            content,
            new LocRepoSystem(),
            Stub.Of<IVexarNotifications>(),
            Stub.Of<IInspectItemUi>(),
            Stub.Of<IInspectQuestUi>(),
            Stub.Of<IEncounterWorld>(("LocalPlayerPawnO", (IReadable<Option<IPawnChassis>>)_pawn)),
            Stub.Of<IMapWorld>(("LocalPlayerPinO", () => _pin)),
            Stub.Of<ILootsplosionFactory>(),
            Stub.Of<IUserPresence>(("CurrentLocalCharacter", Stub.Of<ICharacter>())),
            handler
        );
        return handler;
    }
}
