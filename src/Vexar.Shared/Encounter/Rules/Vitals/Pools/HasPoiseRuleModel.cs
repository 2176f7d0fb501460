namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn composure, which hits wear down until it staggers.</summary>
public sealed class HasPoiseRuleModel : PawnRuleModel
{
    public HasPoiseRuleModel() { }

    public HasPoiseRuleModel(int initialPoise, int maxPoise, bool showMandala, bool canBeStaggered) =>
        (InitialPoise, MaxPoise, ShowMandala, CanBeStaggered) = (initialPoise, maxPoise, showMandala, canBeStaggered);

    public override int Priority => RulePriority.Core;

    public int InitialPoise { get; set; } = 100;
    public int MaxPoise { get; set; } = 100;

    /// <summary>Content may name it, but the ring shows whenever there is a maximum.</summary>
    public bool ShowMandala { get; set; } = true;
    public bool CanBeStaggered { get; set; } = true;
}
