namespace Vexar.Core.Content;

/// <summary>The spin wheel as it is authored.</summary>
[Singleton]
public class SpinWheelSchema
{
    public WheelStateModel? SpinWheel { get; set; }
}
