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
    [AutoInstall]
    public AppMono<StoreBannerWidget> StoreBannerDefault { get; set; }

    [AutoInstall]
    public AppMono<StoreRackItemWidget> StoreRackItem { get; set; }

    [AutoInstall]
    public AppMono<StoreRackBannerWidget> StoreRackBanner { get; set; }

    [AutoInstall]
    public AppMono<StoreRackCurrencyWidget> StoreRackCurrency { get; set; }

    [AutoInstall]
    public AppMono<StoreRackItemElementWidget> StoreRackItemElement { get; set; }

    [AutoInstall]
    public AppMono<StoreRackCurrencyElementWidget> StoreRackCurrencyElement { get; set; }

    [AutoInstall]
    public AppMono<VirtualContentSpacerWidget> VirtualContentSpacer { get; set; }
}
