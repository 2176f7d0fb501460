/*
 * Hands the same pawn definition to the player's resolver and to the one for other pawns, then
 * compares the feedback, mandala and rule modes each returns. Only the player's rule mode may
 * change with the definition's two flags.
 */
namespace Vexar.Core.Tests;

public sealed class PawnConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The player gets only the default rules that its definition asks for; every other pawn gets them all.
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 3)]
    [InlineData(true, false, 5)]
    [InlineData(true, true, 7)]
    public void ThePlayerGetsTheDefaultRulesItAsksForAndEveryOtherPawnAllOfThem(bool board, bool baddy, int playerMode)
    {
        var holder = new SceneObject("resolvers");
        var (player, other) = (
            holder.Add<PlayerPawnFactoryConfigResolver>(),
            holder.Add<BaddyPawnFactoryConfigResolver>()
        );
        var definition = new PawnDefinition
        {
            RequestDefaultBoardRulesAtRuntime = board,
            RequestDefaultBaddyRulesAtRuntime = baddy,
        };

        var forPlayer = player.GetPawnFactoryConfig(definition, null!, default);
        var forOther = other.GetPawnFactoryConfig(definition, null!, default);

        // The player's mode is 1, plus 4 when board rules are asked for and 2 when baddy rules
        // are: board alone gives 1 + 4 = 5.
        Assert.Equal(
            (ImpulseFeedbackMode.ThirdPersonSmall, MandalaMode.RealMandala, (PawnRuleProcessMode)playerMode),
            (forPlayer.FeedbackMode, forPlayer.MandalaMode, forPlayer.ProcessMode)
        );
        // Stays at 7, which is 1 + 4 + 2, even when both flags are off.
        Assert.Equal(
            (ImpulseFeedbackMode.ThirdPersonLarge, MandalaMode.RealMandala, (PawnRuleProcessMode)7),
            (forOther.FeedbackMode, forOther.MandalaMode, forOther.ProcessMode)
        );
    }
}
