namespace Vexar.Core.Encounter;

/// <summary>Lets a pawn carry the armor effect.</summary>
public sealed class StagedArmorRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the supercharge effect.</summary>
public sealed class StagedSuperchargeRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the haste effect.</summary>
public sealed class StagedHasteRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the invisible effect.</summary>
public sealed class StagedInvisibleRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the enlighten effect.</summary>
public sealed class StagedEnlightenRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the muddle effect.</summary>
public sealed class StagedMuddleRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the despair effect.</summary>
public sealed class StagedDespairRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the sloth effect.</summary>
public sealed class StagedSlothRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the shock effect.</summary>
public sealed class StagedShockRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the burn effect.</summary>
public sealed class StagedBurnRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the wet effect.</summary>
public sealed class StagedWetRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the wound effect.</summary>
public sealed class StagedWoundRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the poison effect.</summary>
public sealed class StagedPoisonRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the fragile effect.</summary>
public sealed class StagedFragileRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the rot effect.</summary>
public sealed class StagedRotRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the blind effect.</summary>
public sealed class StagedBlindRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the entangle effect.</summary>
public sealed class StagedEntangleRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the cold effect.</summary>
public sealed class StagedColdRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the gluttony effect.</summary>
public sealed class StagedGluttonyRuleModel : StagedPawnRuleModel;

/// <summary>Lets a pawn carry the rage effect.</summary>
public sealed class StagedRageRuleModel : StagedPawnRuleModel;
