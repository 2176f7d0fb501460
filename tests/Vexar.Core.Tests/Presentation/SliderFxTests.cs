namespace Vexar.Core.Tests;

/// <summary>The sparkles of the game's slider: on a press, while it moves, and once it comes to rest.</summary>
public sealed class SliderFxTests : PresentationTest
{
    private readonly List<string> _played = [];
    private readonly Slider _slider;

    public SliderFxTests()
    {
        SystemSet.Start(
            Stub.Of<IAppResourceRepo>(
                (
                    "Prefabs",
                    Stub.Of<IAppPrefabRepo>(
                        ("FxiUiClickStart", Effect("start")),
                        ("FxiUiSliderValChange", Effect("change")),
                        ("FxiUiClickConfirm", Effect("confirm"))
                    )
                )
            ),
            Stub.Of<IFxFactory>(("DoUi", (AssetId<ImpulseFx> id, ImpulseFx.Model _) => _played.Add(id.ResourceName!)))
        );
        var owner = UiTransform.Create("volume").SceneObject;
        _slider = owner.Add<Slider>(slider => slider.Max = 100);
        owner.Add<LocalMouseCrier>().Bake();
        _fx = Baked<VexarSlider>(owner, fx => fx._fxRoots = [owner.Transform]);
    }

    private readonly VexarSlider _fx;

    private static AppMono<ImpulseFx> Effect(string name) => new(new(name), null!);

    [Fact]
    public void AnOwnerFillingItInIsQuietAndAPlayersMoveSparklesAtMostEveryTenthOfASecondThenOnceAtRest()
    {
        _slider.Value = 40;
        Host.Step();
        _slider.Value = 50;
        Assert.Empty(_played);
        Assert.True(_fx.WasJustSet);

        // Past the first half second a move sparkles, a second move in the same frame does not, and the frame after
        // the last move the slider settles with one confirming sparkle.
        Host.StepFor(0.5f);
        Assert.False(_fx.WasJustSet);
        _slider.Value = 60;
        _slider.Value = 70;
        Assert.Equal(["change"], _played);
        Host.Step();
        Host.Step();
        Assert.Equal(["change", "confirm"], _played);
    }
}
