/*
 * Holds the lines and sounds for each occasion and turns them into the elements that
 * ExpressThoughtsRule stores in its expressions stat. GetExpressionElements pairs each occasion
 * with a vibe, drops those that are not valid and passes the rest to ResolveExpressionElement,
 * which looks up the texts.
 */
namespace Vexar.Core.Encounter;

/// <summary>What a pawn may say, and the sounds that it may make, on each occasion.</summary>
public sealed class ExpressThoughtsRuleModel : PawnRuleModel
{
    /// <summary>
    /// Declared because the other constructor would otherwise take away the implicit one without
    /// parameters.
    /// </summary>
    public ExpressThoughtsRuleModel() { }

    /// <summary>A pawn that thinks, or keeps its thoughts to itself, with nothing of its own to say.</summary>
    public ExpressThoughtsRuleModel(bool showThoughts) => ShowThoughts = showThoughts;

    /// <summary>
    /// AddBaddyExpressionsRuleModel has PostCorePreMod instead, as its rule needs the stat that
    /// this model's rule creates.
    /// </summary>
    public override int Priority => RulePriority.Core;

    /// <summary>
    /// When false, the rule still creates its stats and widget but starts with speech prevented,
    /// which blocks both accepting and voicing thoughts.
    /// </summary>
    public bool ShowThoughts { get; set; } = true;
    /// <summary>
    /// An occasion is voiced only if it also has a row in GetExpressionElements; a new property
    /// alone has no effect.
    /// </summary>
    public ThoughtExpressionModel Spawn { get; set; } = new();
    public ThoughtExpressionModel Die { get; set; } = new();
    public ThoughtExpressionModel Pain { get; set; } = new();
    public ThoughtExpressionModel HexAttack { get; set; } = new();
    public ThoughtExpressionModel HexSuperAttack { get; set; } = new();
    public ThoughtExpressionModel HexSupport { get; set; } = new();
    public ThoughtExpressionModel HexSuperSupport { get; set; } = new();
    public ThoughtExpressionModel HexDefend { get; set; } = new();
    public ThoughtExpressionModel EmoteTaunt { get; set; } = new();
    public ThoughtExpressionModel EmoteVictory { get; set; } = new();

    /// <summary>
    /// Keeps the order of the texts. A model with sounds but no texts gives an element with an
    /// empty text list, which ResolveExpressionValues reads as no line.
    /// </summary>
    public static ThoughtExpressionsStatValue.Element ResolveExpressionElement(
        ILocRepo locRepo,
        PawnThoughtVibe vibe,
        ThoughtExpressionModel model
    ) => new(vibe, model.Audio, [.. model.Text.Select(text => locRepo.Get(text, []))]);

    /// <summary>The occasions that have something to express, with their texts localised.</summary>
    public IEnumerable<ThoughtExpressionsStatValue.Element> GetExpressionElements(ILocRepo locRepo)
    {
        (PawnThoughtVibe Vibe, ThoughtExpressionModel Model)[] occasions =
        [
            (PawnThoughtVibe.Spawn, Spawn),
            (PawnThoughtVibe.Die, Die),
            (PawnThoughtVibe.Pain, Pain),
            (PawnThoughtVibe.PlanAttack, HexAttack),
            (PawnThoughtVibe.PlanSuperAttack, HexSuperAttack),
            (PawnThoughtVibe.PlanSupport, HexSupport),
            (PawnThoughtVibe.PlanSuperSupport, HexSuperSupport),
            (PawnThoughtVibe.PlanDefend, HexDefend),
            (PawnThoughtVibe.Taunt, EmoteTaunt),
            (PawnThoughtVibe.Victory, EmoteVictory),
        ];
        // The query is lazy: texts are looked up when the result is enumerated, and again on each
        // further enumeration.
        return occasions
            .Where(occasion => occasion.Model.IsValid)
            .Select(occasion => ResolveExpressionElement(locRepo, occasion.Vibe, occasion.Model));
    }
}
