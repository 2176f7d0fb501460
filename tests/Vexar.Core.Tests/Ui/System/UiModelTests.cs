/*
 * Pins down the rules and log texts of small UI values: the way back, wallpaper palette, quantity
 * picker, pop-up choice and category. Each test builds its values directly, with no host or stage,
 * and reads the results back at once. The tests share no state, so their order does not matter.
 */
namespace Vexar.Core.Tests;

/// <summary>The small records that flows and views hand one another when a view opens.</summary>
public sealed class UiModelTests
{
    [Fact]
    public void A_way_back_can_go_back_only_with_an_action_and_never_when_told_it_cannot()
    {
        Action<Request> back = request => request.Respond();

        Assert.Equal((false, false), (UiGoBack.None.CanGoBack, UiGoBack.None.OnGoBack.HasVal));
        Assert.Equal(UiGoBackIconStyle.Exit, UiGoBack.None.IconStyle);
        Assert.True(new UiGoBack(UiGoBackIconStyle.GoBack, back).CanGoBack);
        Assert.False(new UiGoBack(UiGoBackIconStyle.GoBack, null).CanGoBack);
        // Refusing drops the action as well as the flag, so OnGoBack reads empty even though an
        // action was given.
        var refused = new UiGoBack(UiGoBackIconStyle.GoBack, back, false);
        Assert.Equal((false, false), (refused.CanGoBack, refused.OnGoBack.HasVal));
        Assert.True(new UiGoBack(UiGoBackIconStyle.GoBack, back, true).CanGoBack);
    }

    [Fact]
    public void A_wallpaper_keeps_its_hex_texts_as_given_and_writes_colours_as_eight_digits()
    {
        var fromHex = new WallpaperPalette("#080816", "#000000");
        Assert.Equal(("#080816", "#000000"), (fromHex.TopHex, fromHex.BottomHex));
        // The leading # makes no difference to the parsed colour.
        Assert.Equal(ColorMore.ColorFromHex("080816"), fromHex.TopColor);

        // Alpha is written too, two digits a channel and no #: clear black gives 00000000, opaque
        // white FFFFFFFF.
        var fromColors = new WallpaperPalette(new Color(0, 0, 0, 0), Color.White);
        Assert.Equal(("00000000", "FFFFFFFF"), (fromColors.TopHex, fromColors.BottomHex));
    }

    // With its least above its most, a value below the least still gives the least and any other the most.
    [Theory]
    [InlineData(1, 50, 0, 1)]
    [InlineData(1, 50, 51, 50)]
    [InlineData(1, 50, 7, 7)]
    [InlineData(5, 2, 3, 5)]
    [InlineData(5, 2, 5, 2)]
    public void The_picker_clamps_to_its_least_first_and_then_to_its_most(int min, int max, int val, int clamped)
    {
        // With least 5 and most 2, 3 lies outside both yet gives 5, so the least is tested first;
        // 5 is not below 5, so it drops to 2.
        var picker = new InspectQuantitySettings(true, 1, min, max, 1);
        Assert.Equal(clamped, picker.Clamp(val));
    }

    [Fact]
    public void A_hidden_picker_and_one_without_a_bundle_read_as_the_game_logs_them()
    {
        Assert.Equal("(1) 1 - 1 1step Hide", InspectQuantitySettings.Hide.ToString());
        var none = new InspectQuantitySettings(Option<IStoreBundle>.None, 1);
        Assert.Equal((false, 50), (none.ShouldShow, none.Max));
    }

    [Fact]
    public void A_prefaced_choice_runs_its_own_action_only_when_the_preface_answers_and_each_time_it_does()
    {
        var (ran, asked) = (0, new List<Request>());
        var choice = new PopUpChoice(default, "Yes", () => ran++).PrefaceOnSelect(asked.Add);

        choice.OnSelect();
        Assert.Equal(0, ran);
        // Selecting only hands over a request; the action runs inside Respond, once per call, so a
        // preface that answers twice runs it twice.
        var request = Assert.Single(asked);
        request.Respond();
        request.Respond();
        Assert.Equal(2, ran);

        // The count carries over from above: 2 plus 10 makes 12.
        var added = new PopUpChoice(default, "No", () => { }).AddOnSelect(() => ran += 10);
        added.OnSelect();
        Assert.Equal(12, ran);
        Assert.Equal("No", added.ToString());

        // A sum cannot show order, so a list records that the choice's own action precedes the
        // added one.
        var said = new List<string>();
        new PopUpChoice(default, "Maybe", () => said.Add("own")).AddOnSelect(() => said.Add("added")).OnSelect();
        Assert.Equal(["own", "added"], said);
    }

    [Fact]
    public void A_category_names_its_icon_in_the_log_only_when_it_has_one()
    {
        var category = new UiCategoryModel { KestrumName = "Relics", Priority = 3 };
        Assert.Equal("Relics (3)", category.ToString());

        category.IconId = new AssetId<ISpriteKind>("relic", "Sprites".Some());
        Assert.Equal("Relics (3) icon: 'Sprites/relic'", category.ToString());
    }
}
