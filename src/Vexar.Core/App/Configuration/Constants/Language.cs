/*
 * Holds the fixed words for content keys as compile-time constants; Hex and InnateHexItem have the
 * same text, so a key built from one equals a key built from the other.
 */
namespace Vexar.Core.App;

/// <summary>Words that content keys are built from.</summary>
public static class Language
{
    public const string Title = "title";
    public const string PawnRuleBundle = "pawn_rule_bundle";
    public const string DeliveryDefinition = "delivery_definition";
    public const string PawnDefinition = "pawn_definition";
    public const string Charm = "charm";
    public const string Equipment = "equipment";
    public const string Hex = "hex";
    public const string InnateHexItem = "hex";
    public const string ConsumableHexItem = "consumable_hex_item";
    public const string Ingredient = "ingredient";
}
