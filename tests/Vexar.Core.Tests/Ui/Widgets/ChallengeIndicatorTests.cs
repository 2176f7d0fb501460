namespace Vexar.Core.Tests;

public sealed class ChallengeIndicatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Dictionary<ImpulseFx, (string Name, HexStyle Style, bool FollowsPip)> _pops = [];
    private readonly List<ITref> _popsAt = [];
    private readonly UiStage _stage;

    public ChallengeIndicatorTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A challenge is shown in the fewest pips; raised over a time, a pip comes each time over the target's value,
    // the first after one such step, and the challenge already shown, asked for again, changes nothing, even mid-rise.
    [Fact]
    public void AChallengeTakesTheFewestPipsAndTheyComeOneStepApart()
    {
        var (indicator, row) = Indicator();
        indicator.Set(new(12));
        _host.Step();
        Assert.Equal([10, 1, 1], Worths(row));

        // Five more are a single five, a tenth of a second in.
        indicator.SetChallenge(17, 1.7f, AnimProtocol.Do);
        _host.StepFor(0.05f);
        Assert.Equal(3, Worths(row).Length);
        // Asked for what it already shows while the rise runs, it goes on with the rise untouched.
        indicator.SetChallenge(12, 1.7f, AnimProtocol.Do);
        _host.StepFor(0.1f);
        Assert.Equal([10, 1, 1, 5], Worths(row));
        indicator.SetChallenge(17, 1.7f, AnimProtocol.Do);
        _host.StepFor(1);
        Assert.Equal(4, Worths(row).Length);
        Assert.Empty(_host.Errors);
    }

    // Raised from nothing, seventeen comes as ten, five, one and one, a tenth of a second apart, and each pip pops as it
    // arrives, at the pip itself and in the colours of a warning.
    [Fact]
    public void EachPipOfARiseComesInTurnAndPopsWhereItLands()
    {
        var (indicator, row) = Indicator();
        indicator.Set(new(0));
        _host.Step();
        Assert.Empty(Worths(row));

        indicator.SetChallenge(17, 1.7f, AnimProtocol.Do);
        int[] expected = [10, 5, 1, 1];
        _host.StepFor(0.05f);
        Assert.Empty(Worths(row));
        // A step ends on the first frame past the tenth of a second, so each is a little longer.
        for (var count = 1; count <= expected.Length; count++)
        {
            _host.StepFor(0.12f);
            Assert.Equal(expected[..count], Worths(row));
            foreach (var fx in Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM))
                if (_pops.TryAdd(fx, (fx.Name, fx.M.Style, fx.M.Tref is TransformTref)))
                    _popsAt.Add(fx.M.Tref);
            Assert.Equal(count, _pops.Count);
        }
        _host.StepFor(1);
        Assert.Equal(expected, Worths(row));
        Assert.All(_pops.Values, pop => Assert.Equal(("fxi_ui_go_back_exit", HexStyle.ErrorDefault, true), pop));
        // Each pop follows its own pip wherever the row puts it, not the row.
        var pips = row.GetAllInChildren<PinChallengeRatingWidget>();
        for (var i = 0; i < pips.Length; i++)
            pips[i].Transform.Position = new(100 * (i + 1), 0, 0);
        Assert.Equal(pips.Select(pip => pip.Transform.Position), _popsAt.Select(at => at.Position));

        indicator.End();
        Assert.Empty(row.GetAllInChildren<PinChallengeRatingWidget>());
    }

    private (ChallengeIndicatorWidget Indicator, UiTransform Row) Indicator()
    {
        var holder = UiTransform.Create("indicator", _stage.Presentation.Assets.World);
        var row = UiTransform.Create("row", _stage.Presentation.Assets.World);
        var indicator = holder.SceneObject.Add<ChallengeIndicatorWidget>(widget => widget._rect = row);
        _host.Step();
        return (indicator, row);
    }

    // The three kinds of pip differ in size, the larger the more they are worth.
    private static int[] Worths(UiTransform row) =>
        [
            .. row.GetAllInChildren<PinChallengeRatingWidget>()
                .Select(pip =>
                    pip.SceneObject.Get<LayoutSize>()!.MinWidth switch
                    {
                        > 80 => 10,
                        > 60 => 5,
                        _ => 1,
                    }
                ),
        ];
}
