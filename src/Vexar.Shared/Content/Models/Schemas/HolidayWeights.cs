namespace Vexar.Core.Content;

/// <summary>A holiday, and the weight of a spawn during it.</summary>
public sealed class HolidayWeights
{
    [ContentSelection(typeof(HolidaySchema))]
    public ServerContentId<HolidaySchema>? Holiday { get; set; }
    public int Weight { get; set; }
}
