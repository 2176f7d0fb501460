namespace Vexar.Core.Tests;

public sealed class HexIntentionTests : CasterTest
{
    // An enemy holds a maintained hex for its ideal time, and never for more than ten seconds.
    [Theory]
    [InlineData(3, 3)]
    [InlineData(25, 10)]
    public void AnEnemyLetsGoOfAMaintainedHexAfterItsIdealTimeOrTenSeconds(float ideal, float held)
    {
        Enter([
            Innate(
                new HeldTestHexModel
                {
                    KestrumName = "hold",
                    CastTime = 0.3f,
                    Usage = new() { IdealMaintainTime = ideal },
                }
            ),
        ]);
        Cast();
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);
        HexIntention intention = new(
            Player,
            Player.Stats.Get(RuntimeStat.HexLoadout).Val.Content[0],
            0,
            default,
            default
        );

        Hold(held - 0.2f);
        Assert.True(HexAt(0).IsMaintaining);
        Hold(0.4f);
        Assert.False(HexAt(0).IsMaintaining);

        void Hold(float seconds)
        {
            for (var frames = (int)(seconds / Host.FrameLength); frames > 0; frames--)
            {
                Host.Step();
                intention.FrameTick(Host.FrameLength);
            }
        }
    }

    // A ready enemy casts on its AI tick, aims the cast at its own middle when it knows no target, and counts each
    // prime that ends; a second tick during the cast sends nothing new.
    [Fact]
    public void AReadyEnemyCastsAimsAndCountsItsFinishedPrimes()
    {
        Enter([Innate(Mend(castTime: 0.4f))]);
        Send(new ChargeInnateHexAllImpulse { Charge = 1 });
        HexIntention intention = new(
            Player,
            Player.Stats.Get(RuntimeStat.HexLoadout).Val.Content[0],
            0,
            default,
            default
        );

        intention.TickAi(1);
        Assert.Equal(HexCastStatValue.State.Priming, Casting.CurrentState);
        var aimed = HexAt(0).Aim.CurrentRaycastInput.Val;
        Assert.Equal(Player.Anatomy.CenterOfMass.Position, aimed.WsPos);
        Assert.True(aimed.DefaultToFromSender);
        Assert.Empty(aimed.Hits);
        Assert.True(HexAt(0).Aim.IsRaycastConfirmed);

        intention.TickAi(1);
        Host.StepUntil(() => !Casting.IsCasting, withinSeconds: 2);
        Assert.Equal(1, intention.NumberOfHexesMade);
        Assert.Single(Heals);
    }
}
