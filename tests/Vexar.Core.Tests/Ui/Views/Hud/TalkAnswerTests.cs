namespace Vexar.Core.Tests;

/// <summary>A talk answer, in either of its twins: what it shows, a tap, a new response and its end.</summary>
public sealed class TalkAnswerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public TalkAnswerTests()
    {
        _stage = new(_host);
        TestItems.Add(_stage);
    }

    public void Dispose() => _host.Dispose();

    // Either twin of a talk answer, lent from its pool with a response: what it shows, a tap on it, a new response, and
    // its end. The pool hands the answer over at the next step.
    private (Func<string> Text, Action Tap, Action<PawnTalkScript.Response> Set, Action End) TalkAnswer(
        bool display,
        PawnTalkScript.Response response,
        Action onSelected
    )
    {
        var assets = _stage.Presentation.Assets;
        if (display)
        {
            var shown = assets.Pools.GetForUi(
                new AssetId<ArEncounterTalkResponseDisplay>(
                    "ar_encounter_talk_response_display",
                    Folders.Widget.Some()
                ),
                assets.World,
                new ArEncounterTalkResponseDisplay.Model(response, onSelected),
                null
            );
            return (
                () => shown.Fab.Val._text.Value,
                () => shown.Fab.Val._button.OnClick(new PointerEvent()),
                next => shown.Fab.Val.Set(new(next, onSelected)),
                () => shown.Fab.Val.End()
            );
        }
        var answer = assets.Pools.GetForUi(
            new AssetId<ArEncounterTalkResponseWidget>("ar_encounter_talk_response", Folders.Widget.Some()),
            assets.World,
            new ArEncounterTalkResponseWidget.Model(response, onSelected),
            null
        );
        return (
            () => answer.Fab.Val._text.Value,
            () => answer.Fab.Val._button.OnClick(new PointerEvent()),
            next => answer.Fab.Val.Set(new(next, onSelected)),
            () => answer.Fab.Val.End()
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATalkAnswerTellsItsOwnerOfATapUntilItIsEnded(bool display)
    {
        var picked = 0;
        var answer = TalkAnswer(display, new("Spare me", []), () => picked++);
        _host.StepFor(0.8f);
        Assert.Equal("Spare me", answer.Text());

        answer.Tap();
        answer.End();
        answer.Tap();
        Assert.Equal(1, picked);
    }

    // Set again, the answer turns from what it showed into the new text, where the display types the new one afresh.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATalkAnswerSetAgainTurnsFromItsTextAndTheDisplayStartsFromNothing(bool display)
    {
        var first = new PawnTalkScript.Response("Spare me, please", []);
        var answer = TalkAnswer(display, first, () => { });
        _host.StepFor(0.8f);
        Assert.Equal(first.Text, answer.Text());

        answer.Set(new("Run", []));
        _host.StepFor(0.1f);
        if (display)
            Assert.True(answer.Text().Length < first.Text.Length / 2, answer.Text());
        else
            Assert.EndsWith("please", answer.Text());
        _host.StepFor(0.8f);
        Assert.Equal("Run", answer.Text());
    }
}
