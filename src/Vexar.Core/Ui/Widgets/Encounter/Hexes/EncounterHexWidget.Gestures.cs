/*
 * Turns pointer and hotkey gestures on a hex button into the start, confirm and cancel callbacks
 * of the model. The pointer's events come through the crier, while OnStep has ReadHotkeys look at
 * the keys. Both share OnSelectClick for the press and OnSelectExit for the cancel, but they end
 * differently: a pointer's release is judged by the cast time in OnSelectClickEnd, and a key's by
 * the time since the last click in OnSelectConfirm. Confirm and Cancel fade the highlight before
 * they report, as the callback may close the view.
 */
namespace Vexar.Core.Ui;

[UniversalEditorIcon(EditorIcon.UiWidgetHex, false)]
public partial class EncounterHexWidget
{
    /// <summary>A key let go sooner than this after the last click does nothing: the hex goes on priming.</summary>
    private const float ClickCooldown = 1;
    /// <summary>
    /// The highlight swells to 1.5 on a press, then eases to 1.25 on a cancel, to 2 when a key
    /// confirms, and to 3 when a pointer's release ends a prime, whether that confirms or cancels.
    /// </summary>
    private const float SelectionScale = 1.5f;
    private const float SelectionCancelScale = 1.25f;
    private const float SelectionConfirmScale = 2;
    private const float SelectionReleaseScale = 3;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    private float _timeSinceLastClick;
    private SelectParams _selectParams;
    private bool _isKeyPressCovered;

    /// <summary>
    /// The crier is wired on waking and not in Set, so a gesture can arrive while no model is set;
    /// each handler therefore leaves at once on NoM.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        _crier.OnClickStart.Subscribe(OnSelectClick);
        _crier.OnClickConfirm.Subscribe(OnSelectClickEnd);
        _crier.OnClickCancel.Subscribe(OnSelectExit);
    }

    // A key stands for a tap on the button: while a card or a pop-up lies over the button, the key does nothing,
    // and neither does the release of a key pressed then.
    private void ReadHotkeys()
    {
        if (M.SelectHotkey.HasValOut(out var select))
        {
            if (Input.WentDown(select))
            {
                _isKeyPressCovered = !_crier.IsUncovered;
                if (!_isKeyPressCovered)
                    OnSelectClick();
            }
            else if (Input.WentUp(select) && !_isKeyPressCovered && _crier.IsUncovered)
                OnSelectConfirm();
        }

        if (M.CancelHotkey.HasValOut(out var cancel) && Input.WentDown(cancel) && _crier.IsUncovered)
            OnSelectExit();
    }

    private void OnSelectClick()
    {
        if (NoM)
            return;
        if (ShowInputLog)
            Log.Info($"{GetType().Name}::OnSelectClick");
        if (!M.Owner.Stats.Get(RuntimeStat.HexCast, out var cast))
            return;

        // A press on the hex already being cast cancels it. This is asked before CanCast, which is
        // also true during a cast and would start the hex anew.
        if (cast.IsCasting && cast.Subject.IsIdMatch(Hex))
        {
            Cancel(SelectionCancelScale);
        }
        else if (CanCast)
        {
            _selectionAlphaLerper.Set(0, 1, Timing.NearInstantEase);
            _selectionScaleLerper.Set(0, SelectionScale, Timing.NearInstantEase);
            _selectParams = SelectParams.Fresh;
            Sparkle(_appResourceRepo.Prefabs.FxiUiClickStart, Hex.Style.Now);
            M.OnSelectStart();
        }
        else
        {
            Refuse();
        }
        _timeSinceLastClick = 0;
    }

    private void OnSelectClickEnd()
    {
        if (NoM)
            return;
        if (ShowInputLog)
            Log.Info($"{GetType().Name}::OnSelectClickEnd");

        // The order decides: a maintained hex is cancelled, one that isn't priming only loses its
        // highlight with no callback, and a priming one confirms if its cast time is met or the
        // model always confirms. Otherwise letting go early cancels it.
        if (Hex.IsMaintaining)
            Cancel(SelectionCancelScale);
        else if (!Hex.IsPriming)
            FadeHighlight(SelectionCancelScale);
        else if (Hex.CastTime.IsCastTimeReqMet || M.AlwaysConfirm)
            Confirm(SelectionReleaseScale);
        else
            Cancel(SelectionReleaseScale);
        _timeSinceLastClick = 0;
    }

    private void OnSelectExit()
    {
        if (NoM)
            return;
        if (ShowInputLog)
            Log.Info($"{GetType().Name}::OnSelectExit");
        if (Hex.IsCasting)
            Cancel(SelectionCancelScale);
        else
            FadeHighlight(SelectionCancelScale);
    }

    private void OnSelectConfirm()
    {
        if (NoM)
            return;
        if (ShowInputLog)
            Log.Info($"{GetType().Name}::OnSelectConfirm");
        // A key that comes up soon leaves the hex priming until the next gesture.
        if (_timeSinceLastClick < ClickCooldown)
            return;

        // A release after 1.2 seconds passes the cooldown; a hex maintained by then is cancelled
        // instead of confirmed.
        if (M.Owner.Stats.Get(RuntimeStat.HexCast, out var cast) && cast.Subject.IsIdMatch(Hex) && Hex.IsMaintaining)
        {
            Cancel(SelectionCancelScale);
            _timeSinceLastClick = 0;
            return;
        }

        // The confirm may close the bar that holds this button, so the hex is held on to for its style.
        var hex = Hex;
        Confirm(SelectionConfirmScale);
        Sparkle(_appResourceRepo.Prefabs.FxiUiClickConfirm, hex.Style.Now);
        _timeSinceLastClick = 0;
    }

    private void Confirm(float highlightScale)
    {
        FadeHighlight(highlightScale);
        M.OnSelectConfirm(_selectParams);
    }

    private void Cancel(float highlightScale)
    {
        FadeHighlight(highlightScale);
        M.OnSelectCancel(_selectParams);
    }

    // A refused press sounds and says why.
    private void Refuse()
    {
        // Mana is asked first, so a hex short of both mana and charges names mana. One that has
        // both was held back by something else and gets the general message.
        var sounds = _appResourceRepo.Audio;
        var (sound, reason) =
            !Hex.Mana.HasManaForPrime ? (sounds.EncounterCannotCastNoMana, "combat/hex_cannot_cast/no_mana")
            : Hex.Charge.HasCharges ? (sounds.EncounterCannotCastFallback, "combat/hex_cannot_cast/unknown")
            : (sounds.EncounterCannotCastNoCharge, "combat/hex_cannot_cast/no_charges");
        _audio.Do(new AudioClipRequest(sound.Val, VolumeChannel.UiFx));
        _notifications.Do(
            new VexarTextNotification(
                _locRepo.GetAsEngineKey(reason, []),
                Hex.Style.Now,
                Timing.EncounterRuleNotificationTime
            )
        );
    }

    private void FadeHighlight(float scale)
    {
        _selectionAlphaLerper.Set(0, Timing.LongEase);
        _selectionScaleLerper.Set(scale, Timing.LongEase);
    }

    private void Sparkle(AppMono<ImpulseFx> effect, HexStyle style) =>
        _fxFactory.DoUi(effect.Id, new ImpulseFx.Model(new StaticTref(_rect), style));
}
