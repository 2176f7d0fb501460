/*
 * Checks that resolving a receiver from ray hits skips hits that lead to no living body and
 * returns the first pawn behind them.
 */
namespace Vexar.Core.Tests;

public sealed class BasicHexReceiverTests
{
    [Fact]
    public void AimingPassesOverSceneryAndDestroyedCollidersToTheFirstPawn()
    {
        using var host = new HeadlessHost();
        var (caster, foe) = (BodyOf("caster"), BodyOf("foe"));
        RayHit[] hits = [default, HitOn(null), HitOn(caster), HitOn(foe)];
        // This destroys the body that was hit, not the caster itself. The first three hits now
        // give no pawn, so only the full list reaches the foe.
        hits[2].Collider.SceneObject.DestroyNow();
        var (aimed, pawns) = (BasicHexReceiverType.PawnAtAimRaycast, Stub.Of<IPawnRegistry>());

        Assert.False(aimed.TryResolvePawnForReceiverType(pawns, caster, hits[..3], out _));
        Assert.True(aimed.TryResolvePawnForReceiverType(pawns, caster, hits, out var receiver));
        Assert.Same(foe, receiver.Val);
    }

    private static PawnChassis BodyOf(string name) => new SceneObject(name).Add<PawnChassis>();

    private static RayHit HitOn(PawnChassis? pawn)
    {
        var body = new SceneObject();
        var collider = body.Add<SphereCollider>();
        if (pawn is not null)
            body.Add<PawnCollider>().SetPawn(pawn);
        return new() { Collider = collider };
    }
}
