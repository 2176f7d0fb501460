namespace Vexar.Core.Character;

/// <summary>A spin wheel and its prizes.</summary>
public sealed class WheelStateModel
{
    public string? SpinWheelSessionId { get; set; }
    public int[] TopPrize { get; set; } = [];
    public WheelContentModel[] Contents { get; set; } = [];

    [HiddenProperty]
    public DateTime TimeStamp { get; set; }

    [HiddenProperty]
    public DateTime NextFreeRoll { get; set; }

    [AdminConsoleSelectView(typeof(List<CurrencyValueModel>))]
    public CurrencyValueModel SpinCost { get; set; }
}

/// <summary>One prize on the wheel.</summary>
public sealed record WheelContentModel(Id<InventoryItem> Item, bool HasBeenClaimed, float StatedOdds);

/// <summary>What a spin won, and the wheel after it.</summary>
public sealed record WheelSpinResultModel(Id<InventoryItem> Prize, WheelStateModel NewState);
