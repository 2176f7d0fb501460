namespace Vexar.Core.App;

public partial interface IAppDataRepo
{
    /// <summary>How every long list of the screens answers to a drag and a flick.</summary>
    VirtualScrollerConfig VirtualScrollerDefault { get; }
}

public sealed partial class AppDataRepo
{
    public VirtualScrollerConfig VirtualScrollerDefault { get; set; } = null!;
}
