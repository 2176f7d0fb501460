/*
 * Declares typed AppMono entries for the settings rows, and for a content explorer element and
 * several player navigation and content page widgets. Each entry stands twice under the same name
 * and type: with only a getter in the interface, and with a setter and an AutoInstall attribute in
 * the class. Code that holds the interface can therefore read an entry but not replace it. Keep
 * the two lists in step when adding, renaming or retyping an entry.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<SettingsTitleWidget> SettingsTitle { get; }

    AppMono<SettingsToggleBoolWidget> SettingsToggleBoolBar { get; }

    AppMono<SettingsToggleEnumWidget> SettingsToggleEnumCircle { get; }

    AppMono<SettingsToggleEnumLabelWidget> SettingsToggleEnumLabel { get; }

    AppMono<SettingsExpandableEnumWidget> SettingsExpandableEnum { get; }

    AppMono<SettingsSliderIntWidget> SettingsSliderInt { get; }

    AppMono<SettingsButtonLabelWidget> SettingsButtonLabel { get; }

    /// <summary>
    /// The small and big spacers have the same widget type, so only the property name tells them
    /// apart, and swapping them still compiles.
    /// </summary>
    AppMono<SettingsSpacerWidget> SettingsSpacerSmall { get; }

    AppMono<SettingsSpacerWidget> SettingsSpacerBig { get; }

    /// <summary>
    /// SettingsInfoWidget has no branch for app or device: it shows the text its model carries and
    /// takes its height from it, so the caller must supply the right text for each entry.
    /// </summary>
    AppMono<SettingsInfoWidget> SettingsAppInfo { get; }

    AppMono<SettingsInfoWidget> SettingsDeviceInfo { get; }

    AppMono<DevContentExplorerElementWidget> DevContentExplorerElement { get; }

    AppMono<PlayerNavigationOptionWidget> PlayerNavigationOption { get; }

    AppMono<PlayerContentPageIndicatorWidget> PlayerContentPageIndicator { get; }

    AppMono<PlayerContentPageMechanicalWidget> PlayerContentPageMechanical { get; }

    AppMono<PlayerContentPageNarrativeWidget> PlayerContentPageNarrative { get; }
}

public sealed partial class AppWidgetRepo
{
    /// <summary>
    /// The attribute takes the same Folders.Widget value on every entry here.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsTitleWidget> SettingsTitle { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsToggleBoolWidget> SettingsToggleBoolBar { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsToggleEnumWidget> SettingsToggleEnumCircle { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsToggleEnumLabelWidget> SettingsToggleEnumLabel { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsExpandableEnumWidget> SettingsExpandableEnum { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsSliderIntWidget> SettingsSliderInt { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsButtonLabelWidget> SettingsButtonLabel { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsSpacerWidget> SettingsSpacerSmall { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsSpacerWidget> SettingsSpacerBig { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsInfoWidget> SettingsAppInfo { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<SettingsInfoWidget> SettingsDeviceInfo { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<DevContentExplorerElementWidget> DevContentExplorerElement { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerNavigationOptionWidget> PlayerNavigationOption { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerContentPageIndicatorWidget> PlayerContentPageIndicator { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerContentPageMechanicalWidget> PlayerContentPageMechanical { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerContentPageNarrativeWidget> PlayerContentPageNarrative { get; set; }
}
