namespace Vexar.Core.Ui;

/// <summary>The title card of a battle: who fights whom, how hard it will be, and what is odd about it.</summary>
public sealed class EncounterIntroViewController : ViewController<EncounterIntroViewController.Model>
{
    // Shares of the sequence's length. With three lines they add up to the whole.
    private const float StartShare = 0.06f;
    private const float LineShare = 0.4f / 3;
    private const float HoldShare = 0.42f;
    private const float FadeShare = 0.12f;

    private static readonly ShakeDefinition Emphasis = new(
        new(new CurveKey(0, 0), new CurveKey(0.1f, 1), new CurveKey(1, 0)),
        0.5f
    )
    {
        Channel = 2,
    };

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal UiTextLerper _playerTeamText = null!;
    internal UiTextLerper _vsText = null!;
    internal UiTextLerper _baddyTeamText = null!;
    internal UiTextLerper _affixesText = null!;
    internal ChallengeIndicatorWidget _baddyChallenge = null!;
    internal FloatLerper _fightBgAlphaLerper = null!;
    internal FloatLerper _contentFader = null!;

    private CancelBundle _waits = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _playerTeamText.TextLerp.Set(" ");
        _vsText.TextLerp.Set(" ");
        _baddyTeamText.TextLerp.Set(" ");
        var affixes = m
            .Affixes.Where(affix => affix.Description.HasVal)
            .Select(affix =>
                $"<color=#{(affix.Color with { A = 0.8f }).ToHexWithAlpha()}>{affix.Description.Val}</color>"
            );
        _affixesText.TextLerp.Set(string.Join('\n', affixes));
        _affixesText.ColorLerp.Set(Color.Clear);
        _baddyChallenge.Set(new(0));
        _contentFader.Set(1);
        _fightBgAlphaLerper.Set(0, 1, new PowLerp(m.SequenceLength * StartShare, 0.2f));

        At(StartShare, () => Announce(_playerTeamText, m.PlayerTeamName, HexStyle.ErrorDefault));
        At(StartShare + LineShare, () => Announce(_vsText, "vs", HexStyle.NotificationDefault));
        At(StartShare + 2 * LineShare, AnnounceBaddies);
        At(
            StartShare + 3 * LineShare + HoldShare,
            () => _contentFader.Set(0, new EaseLerp(m.SequenceLength * FadeShare), m.OnFinished)
        );

        void At(float share, Action step) => _waits += _coroutineMount.Wait(m.SequenceLength * share, step);
    }

    protected override void DisposeM()
    {
        _waits.Clear();
        _contentFader.Stop();
        _baddyChallenge.End();
    }

    private void AnnounceBaddies()
    {
        var time = M.SequenceLength * LineShare;
        Announce(_baddyTeamText, M.BaddyTeamName, HexStyle.NotificationDefault);
        _baddyChallenge.SetChallenge(M.BaddyChallenge, time, AnimProtocol.Do);
        _affixesText.ColorLerp.Set(Color.White, new PowLerp(time, 2));
    }

    private void Announce(UiTextLerper line, string text, HexStyle style)
    {
        line.TextLerp.Set(text);
        _fxFactory.DoUi(
            _appResourceRepo.Prefabs.FxiPuffUi.Id,
            new ImpulseFx.Model(new StaticTref(line.Transform.Position + AppConsts.UiFxOffset), style, Scale: 3)
        );
        _camImpulses.Do(new(Emphasis, new StaticTref(_camMaster.Main.Position), -0.5f * _camMaster.Main.Forward));
    }

    public readonly record struct Model(
        string PlayerTeamName,
        string BaddyTeamName,
        int BaddyChallenge,
        LocalizedAffix[] Affixes,
        float SequenceLength,
        Action? OnFinished
    ) : IFlowModel;
}
