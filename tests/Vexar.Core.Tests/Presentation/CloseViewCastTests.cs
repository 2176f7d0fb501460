namespace Vexar.Core.Tests;

/// <summary>The close view of the board while the pawn it watches casts.</summary>
public sealed class CloseViewCastTests : CasterTest
{
    // The caster stands on the board, where the view finds it.
    public CloseViewCastTests() => Stage.ProcessMode |= PawnRuleProcessMode.GuaranteeBoardDefaults;

    // A target that casts draws the close view's eye towards the point its hex leaves from: half way as the cast
    // begins, further as it goes on. The caster at hand is the player, so here it is its own target.
    [Fact]
    public void TheCloseViewLooksTowardsWhereACastingTargetsHexLeavesFrom()
    {
        Enter([Innate(Mend(castTime: 0.8f))]);
        Stage.World.SetLocalPlayerPawn(new(Player));
        var source = new EncounterCamInfoSource(Stage.World);
        Assert.True(source.Refresh());
        var info = source.Info;
        info.LocalPawnTarget = Player.Some<IPawnChassis>();
        var settings = new CamDriverEncounterTouchSettings { CamBoardClose = new() };
        var close = new BoardCloseCamLayer(
            "close",
            CamLayer.Core,
            Stage.World,
            info,
            settings,
            settings.CamBoardClose,
            1
        );
        // A whole step: the look lands on its mark.
        var step = 1 / settings.Speed;
        Tick(close, step);
        var resting = close.LookAt;

        Cast();
        Host.StepFor(0.2f);
        Assert.True(Casting.IsCasting);
        var progress = HexAt(0).CastTime.CastProgress;
        Tick(close, step);

        var origin = Player.Anatomy.PrimaryDeliveryOriginPosition;
        Assert.True(
            Vector3.Distance(resting, origin) > 1,
            "the hex to leave from somewhere else than the view rests on"
        );
        var expected = Vector3.Mix(resting, origin, 0.5f + 0.5f * MathF.Min(progress, 1));
        Assert.True(Vector3.Distance(expected, close.LookAt) < 0.01f, $"{close.LookAt} to be {expected}");
    }

    private static void Tick(ICamLayer layer, float tickScale)
    {
        var (pos, rot, fov) = (Vector3.Zero, Quaternion.Identity, 60f);
        layer.Tick(tickScale, ref pos, ref rot, ref fov);
    }
}
