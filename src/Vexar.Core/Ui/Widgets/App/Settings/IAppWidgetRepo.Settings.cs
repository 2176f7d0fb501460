namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<SettingsTitleWidget> SettingsTitle => Get<AppMono<SettingsTitleWidget>>();

    [AutoInstall]
    AppMono<SettingsToggleBoolWidget> SettingsToggleBoolBar => Get<AppMono<SettingsToggleBoolWidget>>();

    [AutoInstall]
    AppMono<SettingsToggleEnumWidget> SettingsToggleEnumCircle => Get<AppMono<SettingsToggleEnumWidget>>();

    [AutoInstall]
    AppMono<SettingsToggleEnumLabelWidget> SettingsToggleEnumLabel => Get<AppMono<SettingsToggleEnumLabelWidget>>();

    [AutoInstall]
    AppMono<SettingsExpandableEnumWidget> SettingsExpandableEnum => Get<AppMono<SettingsExpandableEnumWidget>>();

    [AutoInstall]
    AppMono<SettingsSliderIntWidget> SettingsSliderInt => Get<AppMono<SettingsSliderIntWidget>>();

    [AutoInstall]
    AppMono<SettingsButtonWidget> SettingsButton => Get<AppMono<SettingsButtonWidget>>();

    [AutoInstall]
    AppMono<SettingsButtonLabelWidget> SettingsButtonLabel => Get<AppMono<SettingsButtonLabelWidget>>();

    [AutoInstall]
    AppMono<SettingsSpacerWidget> SettingsSpacerSmall => Get<AppMono<SettingsSpacerWidget>>();

    [AutoInstall]
    AppMono<SettingsSpacerWidget> SettingsSpacerBig => Get<AppMono<SettingsSpacerWidget>>();

    [AutoInstall]
    AppMono<SettingsInfoWidget> SettingsAppInfo => Get<AppMono<SettingsInfoWidget>>();

    [AutoInstall]
    AppMono<SettingsInfoWidget> SettingsDeviceInfo => Get<AppMono<SettingsInfoWidget>>();

    [AutoInstall]
    AppMono<DevContentExplorerElementWidget> DevContentExplorerElement =>
        Get<AppMono<DevContentExplorerElementWidget>>();

    [AutoInstall]
    AppMono<PlayerNavigationOptionWidget> PlayerNavigationOption => Get<AppMono<PlayerNavigationOptionWidget>>();

    [AutoInstall]
    AppMono<PlayerContentPageIndicatorWidget> PlayerContentPageIndicator =>
        Get<AppMono<PlayerContentPageIndicatorWidget>>();

    [AutoInstall]
    AppMono<PlayerContentPageMechanicalWidget> PlayerContentPageMechanical =>
        Get<AppMono<PlayerContentPageMechanicalWidget>>();

    [AutoInstall]
    AppMono<PlayerContentPageNarrativeWidget> PlayerContentPageNarrative =>
        Get<AppMono<PlayerContentPageNarrativeWidget>>();
}
