namespace Vexar.Core.Tests;

public sealed class SettingsRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    // The sounds that the rows asked for, in their order.
    private readonly List<IAudioRequest> _heard = [];

    public SettingsRowTests() => _stage = new(_host, new Audio(_heard));

    // Stands in for the sound system and writes down what it is asked to play.
    private sealed class Audio(List<IAudioRequest> heard) : IAudio
    {
        public AudioToken Do(IAudioRequest request)
        {
            heard.Add(request);
            return AudioToken.Unused;
        }

        public CancelToken Mute() => CancelToken.Empty;
    }

    public void Dispose() => _host.Dispose();

    // The slider row is a widget of its own model that tells the list its height, and takes from the settings rows
    // only their shared steps.
    [Fact]
    public void A_slider_row_is_a_widget_of_its_own_model()
    {
        Assert.Equal(
            typeof(MControllerBehaviour<SettingsSliderIntWidget.Model>),
            typeof(SettingsSliderIntWidget).BaseType
        );
        Assert.True(typeof(IHasVirtualContentHeight).IsAssignableFrom(typeof(SettingsSliderIntWidget)));

        var slider = Slider();
        slider.Set(Model(new Bindable<int>(20), 0, 100, 10));
        _host.Step();
        Assert.Equal(216, slider.GetVirtualContentHeight(null!, default));
        Assert.False(string.IsNullOrWhiteSpace(slider.Title));
    }

    // Every other row is a widget of its own model too, each telling the list its height.
    [Theory]
    [InlineData(typeof(SettingsToggleBoolWidget))]
    [InlineData(typeof(SettingsToggleEnumWidget))]
    [InlineData(typeof(SettingsToggleEnumLabelWidget))]
    [InlineData(typeof(SettingsExpandableEnumWidget))]
    [InlineData(typeof(SettingsButtonWidget))]
    [InlineData(typeof(SettingsButtonLabelWidget))]
    [InlineData(typeof(SettingsTitleWidget))]
    [InlineData(typeof(SettingsSpacerWidget))]
    [InlineData(typeof(SettingsInfoWidget))]
    public void Each_row_is_a_widget_of_its_own_model(Type row)
    {
        var model = row.GetNestedType("Model")!;
        Assert.Equal(typeof(MControllerBehaviour<>).MakeGenericType(model), row.BaseType);
        Assert.True(typeof(IHasVirtualContentHeight).IsAssignableFrom(row));
    }

    // The rows that hold no setting take plain values of read-only fields in order, and are open to kinds of their own.
    public static TheoryData<Type, string[]> PlainRows =>
        new()
        {
            { typeof(SettingsButtonWidget), ["Title", "StartExpanded", "OnClicked"] },
            { typeof(SettingsButtonLabelWidget), ["Title", "InitialLabelVal", "StartExpanded", "OnClicked"] },
            { typeof(SettingsTitleWidget), ["Title", "StartExpanded"] },
            { typeof(SettingsInfoWidget), ["Text"] },
            { typeof(SettingsSpacerWidget), ["StartExpanded"] },
        };

    [Theory]
    [MemberData(nameof(PlainRows))]
    public void A_row_without_a_setting_takes_a_plain_value_of_fields_in_order(Type row, string[] fields)
    {
        var model = row.GetNestedType("Model")!;
        Assert.Equal([.. fields.Select(field => (field, true))], OpenFields.Of(model));
        Assert.Null(model.GetMethod("op_Equality"));
        Assert.False(row.IsSealed);
        Assert.False(row.GetNestedType("Virtual")!.IsSealed);
    }

    [Fact]
    public void A_reused_slider_writes_nothing_into_its_new_setting_while_its_range_changes()
    {
        var slider = Slider();
        var volume = new Bindable<int>(80);
        slider.Set(Model(volume, 0, 100, 1));
        slider.End();

        // The slider still stands at 80; the new range of ten positions would clamp it to its end.
        var sensitivity = new Bindable<int>(5);
        slider.Set(Model(sensitivity, 0, 10, 1));

        Assert.Equal((80, 5), (volume.Now, sensitivity.Now));
        Assert.Equal(5, slider._valueSlider.Value);
    }

    [Theory]
    [InlineData(35, 0, 100, 10, 40)] // between two steps: the slider's own rounding, halves to even
    [InlineData(250, 0, 100, 10, 100)] // above the range: its last position
    [InlineData(100, 50, 150, 25, 100)] // on a step: left as it is
    public void A_value_off_the_steps_is_moved_onto_the_nearest_position(
        int value,
        int min,
        int max,
        int step,
        int kept
    )
    {
        var subject = new Bindable<int>(value);
        var slider = Slider();
        slider.Set(Model(subject, min, max, step));

        Assert.Equal((kept, $"{kept}%"), (subject.Now, slider._valueText.Text));
    }

    [Fact]
    public void Moving_the_slider_sets_the_value_of_its_position_and_shows_it()
    {
        var slider = Slider();
        var subject = new Bindable<int>(0);
        slider.Set(Model(subject, 0, 100, 10));

        slider._valueSlider.Value = 3;

        Assert.Equal(30, subject.Now);
        Assert.Equal("30%", slider._valueText.Text);

        // The slider's left end is the lowest value.
        slider._valueSlider.Value = 0;
        Assert.Equal((0, "0%"), (subject.Now, slider._valueText.Text));
    }

    // A slider's row says its title and its value, in the row's own words, and its track takes the row's width.
    [Fact]
    public void A_slider_shows_its_title_and_value_over_a_track_as_wide_as_its_row()
    {
        // As wide as a row of the settings' list.
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var room = UiTransform.Create("room");
        room.SetParent(canvas, keepWorldPlacement: false);
        room.Pin(Alignment.Center, new(920, 216));
        var slider = Slider(room);
        ((UiTransform)slider.Transform).Stretch(default);
        var speed = new Bindable<int>(100);
        slider.Set(Model(speed, 50, 500, 5));
        _host.StepFor(0.5f);

        Assert.Equal(
            ["100%"],
            slider.GetAllInChildren<Label>().Select(label => label.Text).Where(text => text.EndsWith('%'))
        );
        Assert.True(
            slider._valueSlider.UiTransform.Rect.Width > 0.8f * 920,
            $"{slider._valueSlider.UiTransform.Rect.Width}"
        );
        Assert.Empty(_host.Errors);
    }

    // A label button sends a request at every press, busy or not; each answer shows, the last to come wins, and one that
    // comes after the row has gone, or has been lent to another setting, changes nothing. A plain button is busy from
    // its press until its owner answers, set again meanwhile as well, and a second press meanwhile sends nothing. Each
    // press that sends a request clicks.
    [Fact]
    public void A_button_row_is_answered_once_per_press_and_a_label_row_by_the_latest_answer()
    {
        var assets = _stage.Presentation.Assets;
        var labelled = assets.Pools.GetForUi(assets.Resources.Widgets.SettingsButtonLabel.Id, assets.World, null);
        var plain = assets.Pools.GetForUi(
            new AssetId<SettingsButtonWidget>("settings_button", Folders.Widget.Some()),
            assets.World,
            null
        );
        _host.Step();
        var (label, button) = (labelled.Fab.Val, plain.Fab.Val);
        var asked = new List<Request<string>>();
        var title = "settings/audio/music_volume".ToEngineLocKey();
        label.Set(new(title, "Ann", true, asked.Add));
        Assert.Equal("Ann", label._labelText.Text);
        label._selectButton._crier.Press();
        label._selectButton._crier.Press();
        Assert.Equal(2, asked.Count);
        Assert.Equal(2, Clicks());
        asked[1].Respond("Bea");
        asked[0].Respond("Cy");
        Assert.Equal("Cy", label._labelText.Text);
        label.End();
        label.Set(new(title, "Dee", true, asked.Add));
        asked[0].Respond("Eve");
        Assert.Equal("Dee", label._labelText.Text);

        var sent = new List<Request>();
        button.Set(new(new Bindable<LocId>(title), true, sent.Add));
        button._button.OnClick(new PointerEvent());
        button._button.OnClick(new PointerEvent());
        Assert.Single(sent);
        Assert.Equal(3, Clicks());
        Assert.False(button._iconImage.Enabled || button._button.IsInteractable);
        button.Set(new(new Bindable<LocId>(title), true, sent.Add));
        Assert.False(button._iconImage.Enabled || button._button.IsInteractable);
        sent[0].Respond();
        Assert.True(button._iconImage.Enabled && button._button.IsInteractable);
        button._button.OnClick(new PointerEvent());
        Assert.Equal((2, 4), (sent.Count, Clicks()));
        Assert.Empty(_host.Errors);

        int Clicks() =>
            _heard.Count(heard =>
                heard is AudioAppAudioArrayRequest click
                && Equals(click.ResourceArray, assets.Resources.Audio.UiClickGeneric)
            );
    }

    // A section renamed while it shows takes its new title at once; a spacer set to grow does so over the short ease,
    // and one set expanded stands at its full height at once.
    [Fact]
    public void A_title_follows_its_renaming_and_a_spacer_grows_in_unless_it_starts_expanded()
    {
        var assets = _stage.Presentation.Assets;
        var widgets = assets.Resources.Widgets;
        var heading = assets.Pools.GetForUi(widgets.SettingsTitle.Id, assets.World, null);
        var spacer = assets.Pools.GetForUi(widgets.SettingsSpacerBig.Id, assets.World, null);
        _host.Step();
        var (title, gap) = (heading.Fab.Val, spacer.Fab.Val);

        var name = new Bindable<LocId>("settings/account/title".ToEngineLocKey());
        title.Set(new(name, true));
        Assert.Equal("Account", title._titleText!.Text);
        name.Set("settings/app/title".ToEngineLocKey());
        Assert.Equal("App", title._titleText.Text);
        title.End();
        name.Set("settings/advanced/title".ToEngineLocKey());
        Assert.Equal("App", title._titleText.Text);

        gap.Set(new(startExpanded: false));
        _host.StepFor(0.16f);
        Assert.InRange(gap._heightLerper!.Value, 0.01f, 0.99f);
        _host.StepFor(0.2f);
        Assert.Equal(1, gap._heightLerper.Value);
        gap.End();
        gap._heightLerper.Set(0);
        gap.Set(new(startExpanded: true));
        Assert.Equal(1, gap._heightLerper.Value);
        Assert.Empty(_host.Errors);
    }

    private static SettingsSliderIntWidget.Model Model(IBindable<int> subject, int min, int max, int step) =>
        new("settings/audio/music_volume".ToEngineLocKey(), subject, true, min, max, step, v => $"{v}%");

    private SettingsSliderIntWidget Slider(Transform? parent = null)
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.SettingsSliderInt.Id, parent ?? assets.World, null);
        _host.Step();
        return loan.Fab.Val;
    }
}
