/*
 * Wraps a reward, Empty until it is set; its details open with the experience, even at 0 xp,
 * before currencies and items.
 */
namespace Vexar.Core.Map;

/// <summary>Gives a reward.</summary>
public sealed class RewardOutcomeModel : IOutcome
{
    public PlayableReward Reward { get; set; } = PlayableReward.Empty;

    public override string ToString() => Reward.ToString();

    protected override IEnumerable<string> GetDetailLines(IContentRepo contentRepo) =>
        Describe(contentRepo, Reward.Currencies, Reward.Items).Prepend($"{Reward.Xp} xp");
}
