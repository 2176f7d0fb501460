namespace Vexar.Core.Tests;

public sealed class SettingsToggleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public SettingsToggleTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A switch turns only the ways its row allows; a press that it does not allow still clicks, and changes nothing.
    [Theory]
    [InlineData(SettingsToggleBoolWidget.AllowedInteractions.ToggleOnAndOff, false, true)]
    [InlineData(SettingsToggleBoolWidget.AllowedInteractions.ToggleOnAndOff, true, false)]
    [InlineData(SettingsToggleBoolWidget.AllowedInteractions.ToggleOnOnly, false, true)]
    [InlineData(SettingsToggleBoolWidget.AllowedInteractions.ToggleOnOnly, true, true)]
    [InlineData(SettingsToggleBoolWidget.AllowedInteractions.ToggleOffOnly, false, false)]
    [InlineData(SettingsToggleBoolWidget.AllowedInteractions.ToggleOffOnly, true, false)]
    [InlineData(SettingsToggleBoolWidget.AllowedInteractions.None, false, false)]
    [InlineData(SettingsToggleBoolWidget.AllowedInteractions.None, true, true)]
    public void ASwitchTurnsOnlyTheWaysItsRowAllows(
        SettingsToggleBoolWidget.AllowedInteractions allowed,
        bool before,
        bool after
    )
    {
        var setting = new Bindable<bool>(before);
        var row = Row(
            _stage.Presentation.Assets.Resources.Widgets.SettingsToggleBoolBar.Id,
            new SettingsToggleBoolWidget.Model(default, setting, true, allowed)
        );
        row._toggleButton.OnClicked.Invoke();
        Assert.Equal(after, setting.Now);
    }

    // A stepping row goes to the value after the current one, round from the last to the first, and fades the new
    // name in; a value it does not list is told and put back to the first.
    [Theory]
    [InlineData(7, 2, false)]
    [InlineData(2, 5, false)]
    [InlineData(3, 2, true)]
    public void AStepperGoesToTheNextValueRoundAndBackToTheFirstFromAStranger(int now, int next, bool told)
    {
        var setting = new Bindable<int>(now);
        var row = Row(
            _stage.Presentation.Assets.Resources.Widgets.SettingsToggleEnumLabel.Id,
            new SettingsToggleEnumLabelWidget.Model(
                new Bindable<LocId>(default),
                setting,
                [2, 5, 7],
                value => $"{value}",
                true
            )
        );
        row._toggleButton.OnClicked.Invoke();
        Assert.Equal(next, setting.Now);
        Assert.Equal(
            told
                ?
                [
                    $"SettingsToggleEnumLabelWidget could not find enum index for value: '{now}' "
                        + "in values '2, 5, 7', defaulting to first val 2",
                ]
                : [],
            _host.Errors.Select(error => error.Message)
        );
        // The new name is there at once, and fades in.
        _host.Step();
        Assert.Equal($"{next}", row._labelText.Text);
        Assert.InRange(row._labelText.Color.A, 0, 0.9f);
        _host.StepFor(1);
        Assert.Equal(Color.White, row._labelText.Color);
    }

    // Three option rows over one setting: a press on the second chooses it, so its pip turns green and the others'
    // red; a press on the chosen one sets nothing again.
    [Fact]
    public void AnOptionRowChoosesItsValueOnceAndEveryRowShowsWhichIsChosen()
    {
        var setting = new Bindable<int>(0);
        var sets = 0;
        setting.Bind((int _) => sets++, BindProtocol.CallOnChange);
        SettingsToggleEnumWidget[] rows =
        [
            .. Enumerable
                .Range(0, 3)
                .Select(value =>
                    Row(
                        _stage.Presentation.Assets.Resources.Widgets.SettingsToggleEnumCircle.Id,
                        new SettingsToggleEnumWidget.Model(default, setting, value, true)
                    )
                ),
        ];

        rows[1]._toggleButton.OnClicked.Invoke();
        rows[1]._toggleButton.OnClicked.Invoke();
        _host.Step();
        Assert.NotEqual(Palette.HappyGreen, rows[1]._togglePipLerper.Value); // on its way
        _host.StepFor(1);

        Assert.Equal((1, 1), (setting.Now, sets));
        Assert.Equal(
            [Palette.ScaryRed, Palette.HappyGreen, Palette.ScaryRed],
            rows.Select(row => row._togglePipLerper.Value)
        );
    }

    // A switch stands where its setting is at once when shown, and a later change from elsewhere glides it over in the
    // short ease; a row not shown at once grows in over the same time, and every press clicks.
    [Fact]
    public void ASwitchJumpsToItsSettingWhenShownAndGlidesWithLaterChanges()
    {
        var setting = new Bindable<bool>(true);
        var row = Row(
            _stage.Presentation.Assets.Resources.Widgets.SettingsToggleBoolBar.Id,
            new SettingsToggleBoolWidget.Model(
                default,
                setting,
                true,
                SettingsToggleBoolWidget.AllowedInteractions.None
            )
        );
        // The press effect shows what a press would do: red to switch off, green to switch on.
        (Color, Color, float, Color, Color) Look() =>
            (
                row._toggleButton.FxColor,
                row._handlePipColorLerper.LerpValue,
                row._valueSlider.LerpValue,
                row._onValueText.Color,
                row._offValueText.Color
            );
        Assert.Equal((Palette.ScaryRed, Palette.HappyGreen, 1f, Color.White, Color.Clear), Look());
        Assert.Equal(1, row._heightLerper!.LerpValue);

        row.End();
        row.Set(new(default, setting, false, SettingsToggleBoolWidget.AllowedInteractions.None));
        _host.Step();
        Assert.InRange(row._heightLerper.LerpValue, 0, 0.5f);
        setting.Set(false);
        _host.StepFor(0.1f);
        Assert.InRange(row._valueSlider.LerpValue, 0.05f, 0.95f);
        _host.StepFor(0.3f);
        Assert.Equal((Palette.HappyGreen, Palette.ScaryRed, 0f, Color.Clear, Color.White), Look());
        Assert.Equal(1, row._heightLerper.LerpValue);

        var heard = Scenes.FindAll<Voice>().Count(voice => voice.IsPlaying);
        row._toggleButton.OnClicked.Invoke();
        _host.Step();
        Assert.Equal(heard + 1, Scenes.FindAll<Voice>().Count(voice => voice.IsPlaying));
        Assert.False(setting.Now);
    }

    private T Row<T, TModel>(AssetId<T> template, TModel model)
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(template, assets.World, model, null);
        _host.StepFor(0.2f);
        return loan.Fab.Val;
    }
}
