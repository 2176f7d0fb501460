namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<StoreBannerWidget> StoreBannerDefault => Get<AppMono<StoreBannerWidget>>();

    [AutoInstall]
    AppMono<StoreRackItemWidget> StoreRackItem => Get<AppMono<StoreRackItemWidget>>();

    [AutoInstall]
    AppMono<StoreRackBannerWidget> StoreRackBanner => Get<AppMono<StoreRackBannerWidget>>();

    [AutoInstall]
    AppMono<StoreRackCurrencyWidget> StoreRackCurrency => Get<AppMono<StoreRackCurrencyWidget>>();

    [AutoInstall]
    AppMono<StoreRackItemElementWidget> StoreRackItemElement => Get<AppMono<StoreRackItemElementWidget>>();

    [AutoInstall]
    AppMono<StoreRackCurrencyElementWidget> StoreRackCurrencyElement => Get<AppMono<StoreRackCurrencyElementWidget>>();

    [AutoInstall]
    AppMono<VirtualContentSpacerWidget> VirtualContentSpacer => Get<AppMono<VirtualContentSpacerWidget>>();
}
