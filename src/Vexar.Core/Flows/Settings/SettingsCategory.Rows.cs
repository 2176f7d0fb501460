using System.Globalization;

namespace Vexar.Core.Flows;

public abstract partial class SettingsCategory
{
    private IAppWidgetRepo Widgets => _appResourceRepo.Widgets;

    protected IVirtualContentElement DoTitle(LocId title) =>
        new SettingsTitleWidget.Virtual(
            _assetPool,
            Widgets.SettingsTitle.Id,
            "title",
            new(new Bindable<LocId>(title), true)
        );

    protected IVirtualContentElement DoBoolBar(SettingsToggleBoolWidget.Model m) =>
        new SettingsToggleBoolWidget.Virtual(_assetPool, Widgets.SettingsToggleBoolBar.Id, "toggle_bool", m);

    protected IVirtualContentElement DoToggleEnum(SettingsToggleEnumWidget.Model m) =>
        new SettingsToggleEnumWidget.Virtual(_assetPool, Widgets.SettingsToggleEnumCircle.Id, "toggle_enum", m);

    protected IVirtualContentElement DoToggleEnumLabel(SettingsToggleEnumLabelWidget.Model m) =>
        new SettingsToggleEnumLabelWidget.Virtual(
            _assetPool,
            Widgets.SettingsToggleEnumLabel.Id,
            "toggle_enum_label",
            m
        );

    protected IVirtualContentElement DoExpandableEnum(SettingsExpandableEnumWidget.Model m) =>
        new SettingsExpandableEnumWidget.Virtual(_assetPool, Widgets.SettingsExpandableEnum.Id, "expandable_enum", m);

    protected IVirtualContentElement DoSliderInt(SettingsSliderIntWidget.Model m) =>
        new SettingsSliderIntWidget.Virtual(_assetPool, Widgets.SettingsSliderInt.Id, "int_slider", m);

    protected IVirtualContentElement DoAction(ActionWidget.Model m) =>
        new ActionWidget.Virtual(_assetPool, Widgets.Action.Id, "action", m);

    protected IVirtualContentElement DoLabelButton(SettingsButtonLabelWidget.Model m) =>
        new SettingsButtonLabelWidget.Virtual(_assetPool, Widgets.SettingsButtonLabel.Id, "button_label", m);

    protected IVirtualContentElement DoSmallSpace() =>
        new SettingsSpacerWidget.Virtual(_assetPool, Widgets.SettingsSpacerSmall.Id, "spacer", new(true));

    protected IVirtualContentElement DoBigSpace() =>
        new SettingsSpacerWidget.Virtual(_assetPool, Widgets.SettingsSpacerBig.Id, "spacer", new(true));

    protected IVirtualContentElement DoAppInfo() =>
        new SettingsInfoWidget.Virtual(
            _assetPool,
            Widgets.SettingsAppInfo.Id,
            "app_info",
            new(_appInfo.GetDescription("\n") + "\n" + $"server target -> {_serverConnection.ServerTarget}")
        );

    // The shapes that most rows of the categories take.

    private protected IVirtualContentElement Switch(string titleKey, IBindable<bool> binding) =>
        DoBoolBar(
            new(titleKey.ToEngineLocKey(), binding, true, SettingsToggleBoolWidget.AllowedInteractions.ToggleOnAndOff)
        );

    private protected IVirtualContentElement Slider(
        string titleKey,
        IBindable<int> binding,
        int min,
        int max,
        int step,
        Func<float, string> text
    ) => DoSliderInt(new(titleKey.ToEngineLocKey(), binding, true, min, max, step, text));

    private protected IVirtualContentElement Choice<TEnum>(
        string titleKey,
        IBindable<int> binding,
        Dictionary<TEnum, string> labelKeys,
        Func<int, bool>? showVal = null
    )
        where TEnum : struct, Enum =>
        DoExpandableEnum(
            new(
                titleKey.ToEngineLocKey(),
                binding,
                // Every value of the enumeration is a choice, in the order it declares them; one the table gives no
                // label, or a stored number that names no value, is logged and shown blank, not thrown.
                EnumMore.GetValues<TEnum>(),
                value => labelKeys.ParseIntAsEnum(value) is { } key ? _locRepo.Get(key.ToEngineLocKey(), []) : "",
                showVal ?? (_ => true),
                true
            )
        );

    /// <summary>
    /// Whether the choice of graphics quality offers a value: one that the device can take, and Custom only to those
    /// who show the advanced settings, or while it is the one chosen.
    /// </summary>
    private protected bool IsQualityOffered(int value, IReadOnlySet<int> valid, IBindable<int> quality) =>
        valid.Contains(value)
        && (
            value != (int)MasterGraphicsQualityConfig.Custom
            || _config.Get(Configs.ShowSettingsAdvancedEnabled)
            || quality.Now == (int)MasterGraphicsQualityConfig.Custom
        );

    private protected IVirtualContentElement Button(
        string titleKey,
        Action<Request> onSelect,
        Color? background = null,
        Option<Sprite> icon = default
    ) =>
        DoAction(
            new(
                titleKey.ToEngineLocKey(),
                icon,
                // The face wears the row's own colour, so that the account's deletion stands red among the rest;
                // the sides show whether the button can be pressed.
                background ?? Palette.White,
                Palette.HappyGreen,
                Palette.ScaryRed,
                true,
                onSelect
            )
        );

    private protected IVirtualContentElement LabelButton(
        string titleKey,
        string initialLabel,
        Action<Request<string>> onClicked
    ) => DoLabelButton(new(titleKey.ToEngineLocKey(), initialLabel, true, onClicked));

    private protected static string Percent(float value) => value.ToString(CultureInfo.InvariantCulture) + "%";

    private protected static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);
}
