/*
 * Plays a battle's title card as a chain of timed steps. Set divides the length it is given into
 * waits, clears what the last showing left, and starts the background's fade-in. The end of that
 * fade calls the first step, and each step shows its line and books the next through After, until
 * the closing fade reports to OnFinished. Every step carries the MId of its showing and stops if
 * IsGone finds that the card has closed or been set anew.
 */
namespace Vexar.Core.Ui;

/// <summary>The title card of a battle: who fights whom, how hard it will be, and what is odd about it.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class EncounterIntroViewController : ViewController<EncounterIntroViewController.Model>
{
    /// <summary>
    /// The strength climbs from 0 to its peak a tenth of the way along, then falls back to 0, so
    /// each line lands as a quick knock that dies away.
    /// </summary>
    private readonly ShakeDefinition _emphasisCmDef = new(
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

    internal UiTransform _contentT = null!;
    internal UiTextLerper _playerTeamText = null!;
    internal Transform _playerTeamT = null!;
    internal UiTextLerper _vsText = null!;
    internal Transform _vsT = null!;
    internal UiTextLerper _baddyTeamText = null!;
    internal Transform _baddyT = null!;
    internal UiTextLerper _affixesText = null!;
    internal ChallengeIndicatorWidget _baddyChallenge = null!;
    internal ImageAlphaLerper _fightBgAlphaLerper = null!;
    internal bool _showLog;

    /// <summary>
    /// Set works these out before the first step reads them. The start delay, three element times,
    /// the end delay and the fade add up to SequenceLength.
    /// </summary>
    private float _seqStartDelayTime;
    private float _seqElementTime;
    private float _seqEndDelayTime;
    private float _seqFadeTime;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    public override void Set(Model m)
    {
        base.Set(m);
        // Two fifths of the card for the three lines, the rest for the wait before, the hold after and the fade.
        var rest = m.SequenceLength - 0.4f * m.SequenceLength;
        // With a length of 5 each line gets about 0.67, and the remaining 3 splits into a delay of
        // 0.3, a hold of 2.1 and a fade of 0.6.
        _seqElementTime = 0.4f * m.SequenceLength / 3;
        (_seqStartDelayTime, _seqEndDelayTime, _seqFadeTime) = (rest * 0.1f, rest * 0.7f, rest * 0.2f);

        // The closing fade leaves these lines clear, so without the return to white a card used
        // again would show no names.
        foreach (var line in (UiTextLerper[])[_playerTeamText, _vsText, _baddyTeamText])
        {
            line.TextLerp.Set(" ");
            line.ColorLerp.Set(Color.White);
        }
        // Affixes without a description are left out. The text goes in before the layout is
        // rebuilt but stays clear until the enemy's line appears.
        var affixes = m
            .Affixes.Where(affix => affix.Description.HasVal)
            .ToGroceryList(
                affix => $"<color=#{(affix.Color with { A = 0.8f }).ToHexWithAlpha()}>{affix.Description.Val}</color>",
                EnumerableMore.NewlineSeperator
            );
        _affixesText.TextLerp.Set(affixes);
        _affixesText.ColorLerp.Set(Color.Clear);
        _baddyChallenge.Set(new(0));
        Layout.RebuildNow(_contentT);
        // Kept in a local because the callback runs later, when MId may already belong to another
        // showing.
        var mId = MId;
        // This fade doubles as the opening wait: the player's name comes only when it is done.
        _fightBgAlphaLerper.Set(0, 1, new PowLerp(_seqStartDelayTime, 0.2f), () => Sequence0_PlayerTeam(mId));
    }

    /// <summary>
    /// Waits already booked are not cancelled here; they run out and stop at IsGone.
    /// </summary>
    protected override void DisposeM()
    {
        _baddyChallenge.End();
        base.DisposeM();
    }

    // Each step belongs to the showing that started it: a card closed early and opened again from the pool must not
    // take the steps still owed to the one before it, or it would run twice over and finish twice.
    private void After(float seconds, Action<int> step)
    {
        // Read when the wait is booked, while the calling step's showing is still current. If that
        // is 7 and the card is reopened as 8, the step receives 7 and does nothing.
        var mId = MId;
        _coroutineMount.Wait(seconds, () => step(mId));
    }

    private bool IsGone(int mId) => NoM || mId != MId;

    private void Sequence0_PlayerTeam(int mId)
    {
        if (IsGone(mId))
            return;
        Announce(_playerTeamText, _playerTeamT, M.PlayerTeamName, HexStyle.ErrorDefault);
        ImpulseCameraForEmphasis();
        After(_seqElementTime, Sequence1_Vs);
    }

    private void Sequence1_Vs(int mId)
    {
        if (IsGone(mId))
            return;
        Announce(_vsText, _vsT, "vs", HexStyle.NotificationDefault);
        ImpulseCameraForEmphasis();
        After(_seqElementTime, Sequence2_BaddyTeam);
    }

    private void Sequence2_BaddyTeam(int mId)
    {
        if (IsGone(mId))
            return;
        Announce(_baddyTeamText, _baddyT, M.BaddyTeamName, HexStyle.NotificationDefault);
        // At 0 the widget stays as Set left it.
        if (M.BaddyChallenge > 0)
            _baddyChallenge.SetChallenge(M.BaddyChallenge, _seqElementTime, AnimProtocol.Do);
        _affixesText.ColorLerp.Set(Color.White, new PowLerp(_seqElementTime, 2).Some<ILerp>());
        ImpulseCameraForEmphasis();
        // The element time covers the pips and the affixes coming in, so the full hold begins once
        // they are done.
        After(_seqElementTime + _seqEndDelayTime, Seq3_TitleFade);
    }

    private void Seq3_TitleFade(int mId)
    {
        if (IsGone(mId))
            return;
        // The challenge pips stay: the intro closes the card as it ends.
        foreach (var text in (UiTextLerper[])[_playerTeamText, _vsText, _baddyTeamText, _affixesText])
            text.ColorLerp.Set(Color.Clear, new EaseLerp(_seqFadeTime).Some<ILerp>());
        // The background's fade, not the texts', leads to the finish; all share one duration.
        _fightBgAlphaLerper.Set(0, new EaseLerp(_seqFadeTime), () => Seq4_Finished(mId));
    }

    private void Seq4_Finished(int mId)
    {
        if (!IsGone(mId))
            M.OnFinished?.Invoke();
    }

    /// <summary>
    /// The line and the transform must belong together, as the puff appears at the transform.
    /// </summary>
    private void Announce(UiTextLerper line, Transform at, string text, HexStyle style)
    {
        line.TextLerp.Set(text);
        _fxFactory.DoUi(
            _appResourceRepo.Prefabs.FxiPuffUi.Id,
            new ImpulseFx.Model(UiFxAnchor.Lifted(at), style, ScalingMode.Multiply, 3)
        );
    }

    private void ImpulseCameraForEmphasis() =>
        _camImpulses.Do(new(_emphasisCmDef, new StaticTref(_camMaster.Main.Position), -0.5f * _camMaster.Main.Forward));

    public readonly struct Model : IFlowModel
    {
        public Model(
            string playerTeamName,
            string baddyTeamName,
            int baddyChallenge,
            LocalizedAffix[] affixes,
            float sequenceLength,
            Action? onFinished
        )
        {
            PlayerTeamName = playerTeamName;
            BaddyTeamName = baddyTeamName;
            BaddyChallenge = baddyChallenge;
            Affixes = affixes;
            SequenceLength = sequenceLength;
            OnFinished = onFinished;
        }

        public readonly string PlayerTeamName;
        public readonly string BaddyTeamName;
        public readonly int BaddyChallenge;
        public readonly LocalizedAffix[] Affixes;
        public readonly float SequenceLength;
        public readonly Action? OnFinished;
    }
}
