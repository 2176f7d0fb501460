/*
 * Checks when a settings category's confirmation prompt answers the row that asked. Probe exposes
 * the inherited ConfirmAction with fixed texts, the tests press a choice through the host, and a
 * counter in the row's request shows each answer. A refused action answers at once with no success
 * alert, and No answers without running the action.
 */
namespace Vexar.Core.Tests;

public sealed class ConfirmActionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ConfirmActionTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Success_is_told_only_after_an_action_that_succeeded()
    {
        var category = new Probe();
        var answered = 0;

        category.Confirm(new Request(() => answered++), r => r.Respond(new VexarException("refused")));
        _host.Choose("Yes");
        Assert.Equal(1, answered);
        Assert.Empty(OpenAlerts());

        category.Confirm(new Request(() => answered++), r => r.Respond());
        _host.Choose("Yes");
        var alert = Assert.Single(OpenAlerts());
        // Still 1 from the refused run: the second request waits until the success alert is closed
        // with its back button, which takes the count to 2.
        Assert.Equal(1, answered);
        alert._back.Click();
        _host.Wait(1);
        Assert.Equal(2, answered);
    }

    [Fact]
    public void No_answers_the_row_and_runs_nothing()
    {
        var (answered, ran) = (0, 0);
        new Probe().Confirm(new Request(() => answered++), _ => ran++);
        _host.Choose("No");
        Assert.Equal((1, 0), (answered, ran));
    }

    private static PopUpAlertViewController[] OpenAlerts() =>
        [.. Scenes.FindAll<PopUpAlertViewController>().Where(view => view.Id.HasVal)];

    private sealed class Probe() : SettingsCategory(new(true, true, true, true))
    {
        public void Confirm(Request fromUi, Action<IFailableRequest> action) =>
            ConfirmAction(
                fromUi,
                "common/are_you_sure_title".ToEngineLocKey(),
                "common/yes".ToEngineLocKey(),
                "common/alert_title_client_success".ToEngineLocKey(),
                "common/common/success_message".ToEngineLocKey(),
                action
            );
    }
}
