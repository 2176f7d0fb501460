/*
 * Checks the text, size and sprites of the content page widgets against a headless host. Each test
 * borrows a widget from the stage's asset pools through Loan, gives it a model with Set and reads
 * the outcome off the widget's own fields straight after, with no further host step. The host must
 * exist before the stage, which is built on it.
 */
namespace Vexar.Core.Tests;

public sealed class ContentPageTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ContentPageTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Notes_are_one_coloured_line_each_without_their_alpha_and_the_page_takes_their_size()
    {
        var page = Loan(_stage.Presentation.Assets.Resources.Widgets.PlayerContentPageMechanical.Id);
        page.Set(new([Note("Burns {0}", new Color(1, 0, 0, 0.5f), 3), Note("Heals", new Color(0, 0.5f, 1, 1))], 640));
        // Each channel is cut to a whole number: half is 7F, not 80.
        Assert.Equal("<color=#FF0000>Burns 3</color>\n<color=#007FFF>Heals</color>", page._text.Text);
        Assert.Equal(640, page._rect.Size.X);
        var twoLines = page._rect.Size.Y;

        // The same page set again must drop its old lines and shrink: one line comes to about half
        // of two, so 0.75 leaves some slack yet fails if the old height stays.
        page.Set(new([Note("Heals", new Color(0, 1, 0, 1))], 640));
        Assert.Equal("<color=#00FF00>Heals</color>", page._text.Text);
        Assert.InRange(page._rect.Size.Y, 1, twoLines * 0.75f);
    }

    [Fact]
    public void A_narrative_page_is_as_tall_as_its_text_at_its_width()
    {
        var page = Loan(_stage.Presentation.Assets.Resources.Widgets.PlayerContentPageNarrative.Id);
        page.Set(new("Short.", 640));
        // Read before the next Set, after which the same layout reports the longer text.
        var one = page._layout.PreferredHeight;
        page.Set(new(string.Join(" ", Enumerable.Repeat("A much longer tale of the Dozur.", 12)), 640));
        Assert.True(page._layout.PreferredHeight > 2 * one);
        Assert.Equal(page._layout.PreferredHeight, page._rect.Size.Y);
    }

    [Fact]
    public void A_page_dot_pressed_before_it_has_a_model_does_nothing()
    {
        var dot = Loan(_stage.Presentation.Assets.Resources.Widgets.PlayerContentPageIndicator.Id);
        var presses = 0;
        // No callback has been given yet, so this press only has to pass without throwing; the
        // final count of 1 comes from the press after Set.
        dot._selectButton.OnClick(default!);
        dot.Set(new(() => presses++));
        dot._selectButton.OnClick(default!);
        dot.SetPageIsActive(true);
        Assert.Equal(dot._activePageSprite.Sprite, dot._iconImage.Sprite);
        dot.SetPageIsActive(false);
        Assert.Equal(dot._inactivePageSprite.Sprite, dot._iconImage.Sprite);
        // Were both sprites the same, the two checks above would pass even on a dot that never
        // changes.
        Assert.NotEqual(dot._activePageSprite.Sprite, dot._inactivePageSprite.Sprite);
        Assert.Equal(1, presses);
    }

    private static IAnnotatedLoc Note(string text, Color color, params object[] parameters) =>
        new TestNote(text.ToPreResolvedLocId(), color, parameters);

    private T Loan<T>(AssetId<T> id)
        where T : Component
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(id, assets.World, null);
        _host.Step();
        return loan.Fab.Val;
    }

    private sealed record TestNote(LocId Loc, Color Color, object[] Parameters) : IAnnotatedLoc
    {
        public Color GetColor() => Color;

        public object[] GetParams() => Parameters;
    }
}
