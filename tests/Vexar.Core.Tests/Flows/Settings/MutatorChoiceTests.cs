/*
 * Drives the mutator check list and the mutator console through AppCatActionHandler on a headless
 * host, then checks the stored names and the answer to the row. The constructor stages the UI over
 * a test registry, and the configuration is resolved only after that. Each test sets the active
 * mutators before it opens a view, acts on the widgets, and lets the host run before it asserts.
 */
namespace Vexar.Core.Tests;

/// <summary>The testers' choice of mutators, through the real check list and the real configuration.</summary>
public sealed class MutatorChoiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TestMutatorRepoSystem _registry = new();
    /// <summary>
    /// Counts answers over a whole test, not per opening, so the second list opened in one test is
    /// expected to bring it to 2.
    /// </summary>
    private int _answered;

    public MutatorChoiceTests() => _ = new UiStage(_host, _registry);

    public void Dispose() => _host.Dispose();

    private static ConfigSystem Config => (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;

    // The list offers the registry's mutators in its order (a page at a time), ticked as they stand; finishing stores the ticked names in
    // the user's layer, and going back stores nothing.
    [Fact]
    public void Finishing_stores_the_ticked_names_and_going_back_leaves_them()
    {
        var all = _registry.AllMutators.ToArray();
        // Starting with only the second mutator ticked lets the toggles below prove both
        // directions: a tick added and a tick removed.
        Config.SetMutators([all[1]]);

        var list = Open();
        (string, bool)[] page =
        [
            .. list.GetAllInChildren<PopUpCheckOptionWidget>()
                .Where(row => row.SceneObject.IsActiveInHierarchy)
                .Select(row => (row._text.Text, row.State)),
        ];
        // The toggles below reach as far as all[3], and Toggle finds only rows on the page being
        // shown.
        Assert.True(page.Length >= 4);
        Assert.Equal(all.Take(page.Length).Select(mutator => (mutator.Name, mutator == all[1])), page);
        Toggle(all[0].Name);
        Toggle(all[1].Name);
        Toggle(all[2].Name);
        list._confirm._crier.OnClickConfirm.Invoke();
        _host.Wait(1);
        Assert.Equal(1, _answered);
        Assert.Equal([all[0].Name, all[2].Name], Config.ActiveUserConfig.Get(Configs.ActiveMutatorNames));

        list = Open();
        Toggle(all[3].Name);
        list._back.Click();
        _host.Wait(1);
        Assert.Equal(2, _answered);
        Assert.Equal([all[0].Name, all[2].Name], Config.ActiveUserConfig.Get(Configs.ActiveMutatorNames));
        Assert.DoesNotContain(Scenes.FindAll<PopUpCastBlockViewController>(), view => view.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    // The console lists the active mutators by name; going back answers the row and closes it.
    [Fact]
    public void The_active_mutators_are_shown_in_the_console_until_it_is_left()
    {
        var all = _registry.AllMutators.ToArray();
        // Set in reverse on purpose: the console is expected to list all[0] before all[2], so its
        // order does not follow the order given here.
        Config.SetMutators([all[2], all[0]]);

        new AppCatActionHandler().ShowAllMutators(new Request(() => _answered++));
        _host.Wait(1);
        var console = Assert.Single(Scenes.FindAll<DevConsoleViewController>(), view => view.Id.HasVal);
        Assert.Equal("Mutators", console._titleText.Text);
        Assert.Equal(MutatorUtils.GetStrFromMutators([all[0], all[2]]), console._contentText.Text);
        Assert.Equal(0, _answered);

        console._back.Click();
        _host.Wait(1);
        Assert.Equal(1, _answered);
        Assert.DoesNotContain(Scenes.FindAll<DevConsoleViewController>(), view => view.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    private PopUpCheckListViewController Open()
    {
        new AppCatActionHandler().SetMutators(new Request(() => _answered++));
        _host.Wait(1);
        return Assert.Single(Scenes.FindAll<PopUpCheckListViewController>(), view => view.Id.HasVal);
    }

    /// <summary>
    /// Single throws unless exactly one active row bears the text, so names must be unique on the
    /// page and a row out of sight cannot be toggled.
    /// </summary>
    private void Toggle(string text)
    {
        Scenes
            .FindAll<PopUpCheckOptionWidget>()
            .Single(row => row.SceneObject.IsActiveInHierarchy && row._text.Text == text)
            ._toggleButton.OnClicked.Invoke();
        _host.Step();
    }
}
