namespace Vexar.Core.Encounter;

/// <summary>Decides how a level's pawns are built: their feedback, their mandala and their default rules.</summary>
public abstract class BasePawnFactoryConfigResolver(ImpulseFeedbackMode feedback) : BakedBehaviour
{
    public ImpulseFeedbackMode ImpulseFeedback = feedback;
    public MandalaMode MandalaMode = MandalaMode.RealMandala;

    public abstract PawnFactoryConfig GetPawnFactoryConfig(
        PawnDefinition pawnDef,
        LevelAnatomy anatomy,
        LevelContext levelContext
    );
}

/// <summary>Gives the player only the default rules that the definition asks for.</summary>
public sealed class PlayerPawnFactoryConfigResolver()
    : BasePawnFactoryConfigResolver(ImpulseFeedbackMode.ThirdPersonSmall)
{
    public override PawnFactoryConfig GetPawnFactoryConfig(
        PawnDefinition pawnDef,
        LevelAnatomy anatomy,
        LevelContext levelContext
    )
    {
        var mode = PawnRuleProcessMode.OrderByPriority;
        if (pawnDef.RequestDefaultBoardRulesAtRuntime)
            mode |= PawnRuleProcessMode.GuaranteeBoardDefaults;
        if (pawnDef.RequestDefaultBaddyRulesAtRuntime)
            mode |= PawnRuleProcessMode.GuaranteeBaddyDefaults;
        return new(ImpulseFeedback, MandalaMode, mode);
    }
}

/// <summary>Gives every other pawn all the default rules.</summary>
public sealed class BaddyPawnFactoryConfigResolver()
    : BasePawnFactoryConfigResolver(ImpulseFeedbackMode.ThirdPersonLarge)
{
    public override PawnFactoryConfig GetPawnFactoryConfig(
        PawnDefinition pawnDef,
        LevelAnatomy anatomy,
        LevelContext levelContext
    ) =>
        new(
            ImpulseFeedback,
            MandalaMode,
            PawnRuleProcessMode.OrderByPriority
                | PawnRuleProcessMode.GuaranteeBaddyDefaults
                | PawnRuleProcessMode.GuaranteeBoardDefaults
        );
}
