namespace Vexar.Core.Content;

/// <summary>
/// A kind of the game's own battle records, for a shared record that names one by its identifier. The game's class of
/// that kind implements it, and the game names the same record as that class by re-typing the identifier. A program that lacks
/// the class, as the server does, still reads and writes such an identifier by the class's name.
/// </summary>
public interface IContentKind : IContentModel;

/// <summary>The rules that an item, a buff or a star of ascension lends its bearer.</summary>
public interface IPawnRuleBundleKind : IContentKind
{
    /// <summary>The tooltips that explain the rules.</summary>
    ITooltipRefKind[] TooltipKinds { get; }

    /// <summary>Whether there is at least one tooltip to show.</summary>
    bool AreTooltipsValid { get; }
}

/// <summary>The hex that an ability or a consumable casts.</summary>
public interface IHexRuleKind : IContentKind
{
    /// <summary>The tooltips that explain the hex.</summary>
    ITooltipRefKind[] TooltipKinds { get; }

    float CastTime { get; }

    int MagicDifficulty { get; }

    float CooldownRechargeTime { get; }

    int MaxCharges { get; }

    /// <summary>The member name of the animation that casting it plays.</summary>
    string UsageAnimationTypeName { get; }
}

/// <summary>A level that an encounter may be fought in.</summary>
public interface ILevelKind : IContentKind;

/// <summary>What a pawn is: its body, its stats and its rules.</summary>
public interface IPawnDefinitionKind : IContentKind;
