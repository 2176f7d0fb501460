namespace Vexar.Core.Tests;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public SettingsScreenTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tab_asked_for_right_after_the_tabs_are_weighed_again_is_the_one_shown()
    {
        var custom = new Switch();
        var general = new FakeCategory(SettingsCatLabel.General);
        var graphics = new FakeCategory(SettingsCatLabel.Graphics, custom);
        var ended = 0;
        var token = _stage.Ui.Do(
            _stage.Views.PlayerSettings,
            new PlayerSettingsViewController.Model(
                new(true, true, true, true),
                UiMargin.None,
                new DynamicConfigMutator("user", 1, []),
                [general, graphics],
                () => ended++,
                UiGoBack.None
            )
        );
        _host.Wait(0.5f);
        var view = Assert.Single(Scenes.FindAll<PlayerSettingsViewController>(), view => view.Id.HasVal);
        Assert.Equal((SettingsCatLabel.General, 1), (view.CurrentLabel, view.ShownCategories.Count));

        // As choosing Custom quality does: the Graphics tab now shows, and the screen goes to it.
        custom.IsOn = true;
        general.Context!.OnRebuildCategories();
        general.Context.OnTryGoToCategory(SettingsCatLabel.Graphics);
        _host.Wait(0.2f);

        Assert.Equal(SettingsCatLabel.Graphics, view.CurrentLabel);
        Assert.Equal(1, graphics.Builds);
        // Only the open tab wears the mark.
        var marked = Scenes
            .FindAll<PlayerCategoryWidget>()
            .Where(tab => tab._selectedMark!.IsActiveInHierarchy)
            .Select(tab => (tab.IsSelected, tab.Text));
        Assert.Equal([(true, "graphics")], marked);
        token.End();
        _host.Wait(0.5f);
        Assert.Equal(1, ended);
        Assert.Empty(_host.Errors);
    }

    private sealed class Switch : ISettingPrereq
    {
        public bool IsOn { get; set; }

        public SettingEval IsPrereqMet(SettingEvalContext context) => new(IsOn);
    }

    private sealed class FakeCategory(string label, params ISettingPrereq[] prereqs) : ISettingsCategory
    {
        public SettingsCatContext? Context { get; private set; }
        public int Builds { get; private set; }
        public string DebugName => label;
        public IEnumerable<ISettingPrereq> Prereqs => prereqs;

        public string GetTitle() => label;

        public IEnumerable<IVirtualContentElement> GetContent(
            IDynamicConfigMutator config,
            CancelBundle cancels,
            SettingsCatContext context
        )
        {
            (Context, Builds) = (context, Builds + 1);
            return [];
        }
    }
}
