/*
 * Opens the credits twice in a row, checking each time that the text is complete and the scroller
 * stands at the top, where the normalised Y is 1.
 */
namespace Vexar.Core.Tests;

public sealed class PlayerCreditsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public PlayerCreditsTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheCreditsOpenAtTheTopEachTimeWhereverTheyWereLeft()
    {
        for (var opening = 0; opening < 2; opening++)
        {
            var token = _stage.Ui.Do(
                _stage.Views.Of<PlayerCreditsViewController>(),
                new PlayerCreditsViewController.Model(new(UiGoBackIconStyle.Exit, r => r.Respond()))
            );
            _host.Wait(0.5f);
            var credits = Assert.Single(Scenes.FindAll<PlayerCreditsViewController>(), view => view.Id.HasVal);
            Assert.Equal(1, credits._scroller.NormalizedPosition.Y, 3);
            Assert.Equal(CreditsText.Text, credits._creditsText.Text);

            // Scrolls to the bottom before closing, so the second pass would start at 0 if the
            // position were kept.
            credits._scroller.NormalizedPosition = new(0, 0);
            token.End();
            _host.Wait(1);
        }
    }
}
