namespace Vexar.Core.Content;

/// <summary>The rules that a spawned pawn adds to its pin.</summary>
public class AdditionalPinSchema
{
    [AllowDuplicate]
    public PinRuleModel[] PinRuleModels { get; set; } = [];
}
