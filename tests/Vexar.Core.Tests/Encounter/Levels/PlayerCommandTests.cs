/*
 * Puts a recording stub in place of the service that carries out hits, then calls the controller's
 * moves on a stubbed pawn. The stub only notes each context and hit, so no pawn really moves, and
 * _sent holds what the controller asked for in the order it asked.
 */
namespace Vexar.Core.Tests;

/// <summary>The player's commands are hits on their own pawn, which its rules carry out.</summary>
public sealed class PlayerCommandTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<(EncounterHitContext Context, EncounterHit Hit)> _sent = [];

    public PlayerCommandTests() =>
        SystemSet.Start(
            Stub.Of<IEncounterRerariri>(
                (
                    "Do",
                    (EncounterHitContext context, EncounterHit hit) =>
                    {
                        _sent.Add((context, hit));
                        return hit;
                    }
                )
            )
        );

    public void Dispose() => _host.Dispose();

    // Each move stops a cast that is under way without spending it, and steps one cell; rows count against the facing.
    [Fact]
    public void EachMoveStopsTheCastAndStepsOneCellUnlessRepositioningIsPrevented()
    {
        var stats = new StatBlock("player");
        var body = Stub.Of<IPawnAnatomy>(("CenterOfMass", new SceneObject("middle").Transform.GetTref()));
        var pawn = Stub.Of<IPawnChassis>(
            ("Stats", () => stats),
            ("Anatomy", body),
            ("InstanceId", new PawnInstanceId(5)),
            ("IsValid", true)
        );
        var controller = new EncounterUserController();

        controller.MoveForward(pawn);
        controller.MoveBack(pawn);
        controller.MoveRight(pawn);
        controller.MoveLeft(pawn);
        // Set only after the four moves, so the fifth call must send nothing and the list below
        // stays at four entries.
        stats.Create(AiStat.AiCanReposition, PreventionSetStatValue.Prevented);
        controller.MoveForward(pawn);

        // Forward is row -1 and back is row +1, while right is lane +1 and left is lane -1. The
        // cast gives the row and lane moves a common element type.
        Assert.Equal(
            [
                new BoardRowMoveImpulse(-1, BoardSpaceMoveType.Walk),
                new BoardRowMoveImpulse(1, BoardSpaceMoveType.Walk),
                new BoardLaneMoveImpulse(1, BoardSpaceMoveType.Walk),
                (IEncounterImpulse)new BoardLaneMoveImpulse(-1, BoardSpaceMoveType.Walk),
            ],
            _sent.Select(sent => sent.Hit.Payload[1])
        );
        Assert.All(
            _sent,
            sent =>
            {
                // The stop comes first in the payload and the step second, with nothing after
                // them.
                Assert.Equal(2, sent.Hit.Payload.Count);
                Assert.Equal(new CastStopImpulse(HexEndProtocol.LocalCancel), sent.Hit.Payload[0]);
                Assert.Equal(new PawnInstanceId(5), sent.Context.Sender.Val.Id);
                // The pawn is both sender and receiver, since a command is a hit on itself.
                Assert.Equal(sent.Context.Sender, sent.Context.Receiver);
            }
        );
    }
}
