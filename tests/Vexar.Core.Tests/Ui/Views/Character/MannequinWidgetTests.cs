/*
 * Takes the mannequin's XP bar and stat tile straight from the asset pool, without opening a
 * screen, and checks what they display after Set. A second test uses reflection to fix the names,
 * order and read-only state of their models' fields.
 */
namespace Vexar.Core.Tests;

public sealed class MannequinWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public MannequinWidgetTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheXpBarFillsFromEmptyEachTimeAndATileShowsItsIconOnlyWhenItHasOne()
    {
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        var pool = Resolve.Find<IAssetPool>()!;
        var bar = pool.Get(
            widgets.PlayerMannequinXpBar.Id,
            _stage.Presentation.Assets.World,
            AssetPoolLogMode.LogValidAndMissingIds
        ).Fab.Val;
        // Level 7 with 120 of 300 XP gives 0.4, the value the bar must reach.
        var model = new PlayerMannequinXpBarWidget.Model(7, 120, 300, 0.4f);
        bar.Set(model);
        // Waits slightly longer than NormalTime, so the fill has finished before its end value is
        // compared.
        _host.StepFor(Timing.NormalTime + 0.1f);
        Assert.Equal((0.4f, "7", "120 / 300"), (bar._progressLerper.Value, bar._levelText.Text, bar._xpText.Text));
        // Setting the same model again must restart the fill. After one step the value has to be
        // at most 0.2, whereas a bar that kept its progress would still read 0.4.
        bar.Set(model);
        _host.Step();
        Assert.InRange(bar._progressLerper.Value, 0, 0.2f);

        var tile = pool.Get(
            widgets.PlayerMannequinStat.Id,
            _stage.Presentation.Assets.World,
            AssetPoolLogMode.LogValidAndMissingIds
        ).Fab.Val;
        // The default icon is an empty option, so the icon object must be hidden while both texts
        // are still written.
        tile.Set(new(default, Color.White, "Luck", "12"));
        Assert.False(tile._iconGo.IsActive);
        Assert.Equal(("Luck", "12"), (tile._titleText.Text, tile._valueText.Text));

        var clover = new Sprite("clover", 8, 8, _ => { });
        tile.Set(new(clover.Some(), Palette.HappyGreen, "Luck", "13"));
        Assert.True(tile._iconGo.IsActive);
        Assert.Equal(
            (clover, Palette.HappyGreen, "13"),
            (tile._iconImage.Sprite, tile._bgImage.Color, tile._valueText.Text)
        );
    }

    // Both models hold what they are given as read-only fields, in the order they are given it.
    [Fact]
    public void TheTileAndTheBarHoldTheirModelsInReadOnlyFieldsInOrder()
    {
        (Type Model, string[] Fields)[] models =
        [
            (typeof(PlayerMannequinStatWidget.Model), ["Icon", "BgColor", "TitleText", "ValueText"]),
            (
                typeof(PlayerMannequinXpBarWidget.Model),
                ["Level", "CurrentXp", "NextLevelXpRequirement", "XpProgressToNextLevel"]
            ),
        ];
        // Fields that are not read-only are filtered out, so one that lost its readonly modifier
        // would be missing from the list and fail the comparison.
        Assert.All(
            models,
            entry =>
                Assert.Equal(
                    entry.Fields,
                    entry
                        .Model.GetFields(
                            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance
                        )
                        .Where(field => field.IsInitOnly)
                        .Select(field => field.Name)
                )
        );
    }
}
