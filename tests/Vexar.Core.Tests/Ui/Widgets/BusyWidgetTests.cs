/*
 * Drives one busy indicator on a headless host and reads its parts directly to check what shows
 * and when. The constructor hangs the indicator on a fresh canvas and runs one frame, after which
 * each test calls the setters and compares texts, active flags and lerper values. Changes made
 * with AnimProtocol.Skip are checked straight away, while eased ones need the host stepped first.
 * The busy state decides whether progress and messages show, so the order of the calls matters.
 */
namespace Vexar.Core.Tests;

/// <summary>The busy indicator of the login screen.</summary>
public sealed class BusyWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BusyWidget _busy;

    public BusyWidgetTests()
    {
        _ = new UiStage(_host);
        _busy = UiTransform.Create("canvas").SceneObject.Add<Canvas>().Busy();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // Until its owner says otherwise, a new indicator is busy: work and a message sent to it show at once.
    [Fact]
    public void A_new_indicator_counts_as_busy()
    {
        _busy.SetProgress(new WorkProgress(1, 2), AnimProtocol.Skip);
        _busy.SetMessage("Loading".Some(), AnimProtocol.Skip);

        // One of two steps gives 0.5. The expected text is built with the same P format instead of
        // being written out, because percent formatting follows the current culture.
        Assert.Equal(
            (true, $"{0.5f:P}", true, "Loading"),
            (
                _busy._progressGo.IsActive,
                _busy._progressText.Text,
                _busy._loadingMessageGo.IsActive,
                _busy._loadingMessageText.Text
            )
        );
    }

    [Fact]
    public void After_a_reset_it_is_idle_and_empty_and_work_of_nothing_counts_as_done()
    {
        _busy.Reset();
        Assert.False(_busy._progressGo.IsActive);
        Assert.False(_busy._loadingMessageGo.IsActive);
        Assert.Equal(0, _busy._isBusyImageGlowFillLerp.Value);
        Assert.Equal(0, _busy._isBusyImageScaleLerp.Value);

        _busy.SetIsBusy(true, AnimProtocol.Skip);
        // The reset left the indicator idle, so it has to be made busy before this call can show
        // anything. Zero of zero has no ratio of its own and is taken as complete, giving a fill
        // of 1 and the text for 1.
        _busy.SetProgress(new WorkProgress(0, 0), AnimProtocol.Skip);
        _busy.SetMessage("Loading".Some(), AnimProtocol.Skip);
        Assert.Equal(1, _busy._isBusyImageGlowFillLerp.Value);
        Assert.Equal($"{1f:P}", _busy._progressText.Text);
        Assert.True(_busy._loadingMessageGo.IsActive);
        _busy.SetMessage(default, AnimProtocol.Skip);
        Assert.Equal((false, ""), (_busy._loadingMessageGo.IsActive, _busy._loadingMessageText.Text));

        // Ending the busy state alone leaves both parts until they next change.
        _busy.SetIsBusy(false, AnimProtocol.Skip);
        Assert.True(_busy._progressGo.IsActive);
        // The idle state takes effect as each part is next set: a real message stays hidden, and
        // progress of one half hides its part and empties its text.
        _busy.SetMessage("Loading".Some(), AnimProtocol.Skip);
        Assert.False(_busy._loadingMessageGo.IsActive);
        _busy.SetProgress(new WorkProgress(1, 2), AnimProtocol.Skip);
        Assert.Equal((false, ""), (_busy._progressGo.IsActive, _busy._progressText.Text));
    }

    // Busy again with work under way, a reset puts everything away at once; a busy state ended by a press shrinks
    // over the normal ease.
    [Fact]
    public void A_reset_puts_away_work_under_way_and_an_ending_busy_state_shrinks_over_the_normal_ease()
    {
        _busy.SetIsBusy_True();
        _host.StepFor(1);
        _busy.SetProgress(new WorkProgress(1, 4), AnimProtocol.Skip);
        _busy.SetMessage("Loading".Some(), AnimProtocol.Skip);
        Assert.Equal(($"{0.25f:P}", 0.25f), (_busy._progressText.Text, _busy._isBusyImageGlowFillLerp.Value));

        _busy.Reset();
        Assert.Equal(
            (false, "", false, "", 0f, 0f, 0f),
            (
                _busy._progressGo.IsActive,
                _busy._progressText.Text,
                _busy._loadingMessageGo.IsActive,
                _busy._loadingMessageText.Text,
                _busy._isBusyImageGlowFillLerp.Value,
                _busy._isBusyImageScaleLerp.Value,
                _busy._isBusyImageGlowScaleLerp.Value
            )
        );

        _busy.SetIsBusy(true, AnimProtocol.Skip);
        _busy.SetIsBusy_False();
        // The ease is still running at 0.33 s and over by 0.33 + 0.4 = 0.73 s, so the first check
        // finds both scales between the ends and the second finds exactly 0. If the normal ease
        // changes length, its end must still fall between these two times.
        _host.StepFor(0.33f);
        Assert.InRange(_busy._isBusyImageScaleLerp.Value, 0.01f, 0.99f);
        Assert.InRange(_busy._isBusyImageGlowScaleLerp.Value, 0.01f, 0.99f);
        _host.StepFor(0.4f);
        Assert.Equal((0f, 0f), (_busy._isBusyImageScaleLerp.Value, _busy._isBusyImageGlowScaleLerp.Value));
    }
}
