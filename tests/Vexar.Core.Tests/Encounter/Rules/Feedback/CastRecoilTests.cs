/*
 * Replaces the camera impulse service with a stub that records requests, raises the prime-end
 * event by hand with different crystal counts, and compares the strength of the kicks.
 */
namespace Vexar.Core.Tests;

public sealed class CastRecoilTests() : BattleTest(Shakes)
{
    /// <summary>
    /// Static because the base constructor's argument cannot reach instance members. The list
    /// therefore outlives a test instance, and a test has to clear it before counting.
    /// </summary>
    private static readonly List<CamImpulseRequest> Kicks = [];

    private static readonly ICamImpulses Shakes = Stub.Of<ICamImpulses>(
        (
            "Do",
            (CamImpulseRequest request) =>
            {
                Kicks.Add(request);
                return CamImpulseToken.Unused;
            }
        )
    );

    [Fact]
    public void Every_end_of_a_prime_kicks_the_camera_harder_for_each_crystal_it_spent()
    {
        Kicks.Clear();
        var player = Stage.SpawnPlayer(new LocalPlayerRuleModel());
        var ends = player.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd);
        foreach (var (crystals, success) in new[] { (0, true), (4, true), (2, false) })
            ends.Invoke(
                new HexCastStatValue.CastEndSummary(
                    new DummyHex(new(0, default), 0),
                    new([.. Enumerable.Repeat(default(Id<ManaCrystal>), crystals)], 0),
                    success,
                    DidFinishMaintain: false,
                    HexEndProtocol.LocalSuccess
                )
            );

        // The kick is 0.2 plus 0.025 for each crystal: none gives 0.2, four give 0.3 and two give
        // 0.25. The last case is a failed cast, so failure does not soften it.
        var scale = CommonCameraImpulse.CastRecoilScale;
        Assert.Equal(
            [0.2f * scale, 0.3f * scale, 0.25f * scale],
            Kicks.Select(kick => MathF.Round(kick.Velocity.Length(), 4))
        );
        Assert.All(Kicks, kick => Assert.Same(CommonCameraImpulse.CastRecoil, kick.Def));
    }
}
