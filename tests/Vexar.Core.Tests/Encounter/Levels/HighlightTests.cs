/*
 * Takes one crier through a refused highlight, a start, a takeover by a second viewer and an end.
 * The begin event, the end event and both viewers' callbacks write to the same list, so one
 * comparison at the end checks what ran and in which order.
 */
namespace Vexar.Core.Tests;

public sealed class HighlightTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A second viewer takes the highlight over without ending the first; the end runs the last viewer's callback, once,
    // even when that callback ends the highlight again.
    [Fact]
    public void AHighlightIsTheLastViewersAndEndsOnceWhileOneNotAllowedChangesNothing()
    {
        var crier = new SceneObject("thing").Add<HighlightCrier>();
        var (a, b) = (Stub.Of<IPawnChassis>(), Stub.Of<IPawnChassis>());
        var heard = new List<string>();
        crier.OnHighlightBegin.Subscribe(info => heard.Add(info.Viewer == a ? "begin a" : "begin b"));
        crier.OnHighlightEnd.Subscribe(info => heard.Add(info.Viewer == a ? "end a" : "end b"));

        // Neither ending with nothing highlighted nor beginning while not allowed may be heard:
        // the expected list starts with "begin a".
        crier.EndHighlight();
        crier.CanHighlight = false;
        crier.BeginHighlight(new(a, () => heard.Add("a's callback")));
        Assert.False(crier.CurrentHighlight.HasVal);
        crier.CanHighlight = true;
        crier.BeginHighlight(new(a, () => heard.Add("a's callback")));
        crier.BeginHighlight(
            new(
                b,
                () =>
                {
                    heard.Add("b's callback");
                    crier.EndHighlight();
                }
            )
        );
        crier.EndHighlight();

        Assert.Equal(["begin a", "begin b", "b's callback", "end b"], heard);
        // Two infos are equal by viewer alone, since here one has no callback and the other has
        // one.
        Assert.Equal(new HighlightInfo(a, null), new HighlightInfo(a, () => { }));
        Assert.NotEqual(new HighlightInfo(a, null), new HighlightInfo(b, null));
    }
}
