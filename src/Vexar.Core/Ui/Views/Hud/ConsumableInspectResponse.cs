namespace Vexar.Core.Ui;

/// <summary>How the player leaves the inspection of a consumable in battle.</summary>
public enum ConsumableInspectResponse
{
    Back,
    UseAndClose,
}
