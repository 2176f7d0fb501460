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

    // A stepping row goes to the value after the current one, round from the last to the first; a value it does not
    // list is told and put back to the first.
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
        Assert.Equal(told, _host.Errors.Any(error => error.Message.Contains("could not find enum index")));
        _host.StepFor(1);
        Assert.Equal($"{next}", row._labelText.Text);
    }

    // Three option rows over one setting: a press on the second chooses it, so its pip goes green and the others'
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
        _host.StepFor(1);

        Assert.Equal((1, 1), (setting.Now, sets));
        Assert.Equal(
            [Palette.ScaryRed, Palette.HappyGreen, Palette.ScaryRed],
            rows.Select(row => row._togglePipLerper.Value)
        );
    }

    private T Row<T, TModel>(AssetId<T> template, TModel model)
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(template, assets.World, model);
        _host.StepFor(0.2f);
        return loan.Fab.Val;
    }
}
