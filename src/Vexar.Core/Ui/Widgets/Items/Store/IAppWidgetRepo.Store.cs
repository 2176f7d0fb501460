/*
 * Declares the store's widget assets twice: as get-only properties on the interface, for code that
 * makes widgets, and as settable properties on AppWidgetRepo, each marked AutoInstall with the
 * widget folder. A new widget goes into both lists under the same name and type.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<StoreBannerWidget> StoreBannerDefault { get; }

    AppMono<StoreRackItemWidget> StoreRackItem { get; }

    AppMono<StoreRackBannerWidget> StoreRackBanner { get; }

    AppMono<StoreRackCurrencyWidget> StoreRackCurrency { get; }

    AppMono<StoreRackItemElementWidget> StoreRackItemElement { get; }

    AppMono<StoreRackCurrencyElementWidget> StoreRackCurrencyElement { get; }

    AppMono<VirtualContentSpacerWidget> VirtualContentSpacer { get; }
}

public sealed partial class AppWidgetRepo
{
    /// <summary>
    /// The setter is on the class alone, so code that holds the interface can read the asset but
    /// not replace it.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<StoreBannerWidget> StoreBannerDefault { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<StoreRackItemWidget> StoreRackItem { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<StoreRackBannerWidget> StoreRackBanner { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<StoreRackCurrencyWidget> StoreRackCurrency { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<StoreRackItemElementWidget> StoreRackItemElement { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<StoreRackCurrencyElementWidget> StoreRackCurrencyElement { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<VirtualContentSpacerWidget> VirtualContentSpacer { get; set; }
}
