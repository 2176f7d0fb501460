/*
 * Turns presses on the slot into calls to the model's OnClicked and OnHeld handlers, with the
 * motion, sound and effects that answer them. OnHoldStart swells the slot, OnHoldTick fills the
 * progress, and OnHoldEnd decides between hold, click and neither. A refused or cancelled press
 * brings the slot back to rest without calling a handler. A key press skips the timing and joins
 * at Click.
 */
namespace Vexar.Core.Ui;

// A press shorter than the hold time is a click; a longer one a hold, which completes by itself. The press is timed as
// the crier reports it.
[UniversalEditorIcon(EditorIcon.UiWidgetSlot, false)]
public partial class ItemSlotWidget
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    private void OnHoldStart(LocalHoldInfo info)
    {
        _anatomyScaleLerper.Set(1.2f, Timing.NearInstantEase);
        _fxFactory.DoUi(
            _appResourceRepo.Prefabs.FxiUiClickStart.Id,
            new ImpulseFx.Model(new StaticTref(_anatomyRoot.Position + AppConsts.UiFxOffset), _frame.Style)
        );
        if (_hasRim)
            _rimExposureLerper.Set(1.5f, Timing.NearInstantEase);
    }

    private void OnHoldTick(LocalHoldInfo info)
    {
        if (NoM || !CanHold)
            return;
        _selectionProgressLerper.Set(Maths.Clamp01(info.TimeElapsed / TimeForHold));
        if (info.TimeElapsed > TimeForHold)
            OnHoldEnd(info);
    }

    private void OnHoldEnd(LocalHoldInfo info)
    {
        // OnHoldTick can lead here while the press is still being reported, so the crier is reset
        // before any handler runs.
        _crier.Reset();
        var accepted = false;
        // A press that reached the hold time never falls back to a click: if TimeForHold were 0.5,
        // a press of 0.6 on a slot without an OnHeld handler would be refused. An intent override
        // of Hold takes this branch however short the press.
        if (info.TimeElapsed >= TimeForHold || info.IntentOverride.Equals(LocalInputIntent.Hold.Some()))
        {
            if (CanHold && M.OnHeld.HasValOut(out var onHeld))
            {
                onHeld(this);
                accepted = true;
            }
        }
        else if (info.IsPointerContained && CanClick && M.OnClicked.HasValOut(out var onClicked))
        {
            Click(onClicked);
            accepted = true;
        }

        _selectionProgressLerper.Set(0, Timing.ShortEase);
        if (accepted)
            ShowAccepted();
        else
        {
            _anatomyScaleLerper.Set(1, Timing.NearInstantEase);
            if (_hasRim)
                _rimExposureLerper.Set(1.1f, Timing.NearInstantEase);
        }
    }

    /// <summary>Enter or Space on the slot that Tab reached: a tap on it.</summary>
    private void ClickByKey()
    {
        if (NoM || !_isInteractable || !CanClick || !M.OnClicked.HasValOut(out var onClicked))
            return;
        Click(onClicked);
        ShowAccepted();
    }

    private void Click(Action<ItemSlotWidget> onClicked)
    {
        var frame = _frame;
        if (frame.SelectAudio.IsValid)
            _audio.Do(
                new AudioIdSetRequest(
                    frame.SelectAudio,
                    VolumeChannel.UiFx,
                    new(_camMaster.GetUiSpaceTref(new StaticTref(Transform), 1))
                )
            );
        else
            _audio.DoUi(_appResourceRepo.Audio.ItemFrameDefaultSelect, _camMaster, this);
        var effect = frame.SelectFxiId.IsValid
            ? frame.SelectFxiId.As<ImpulseFx>()
            : _appResourceRepo.Prefabs.ItemFrameDefaultSelectFxi.Id;
        _fxFactory.DoUi(effect, new ImpulseFx.Model(new StaticTref(Transform), frame.Style));
        // The handler runs last, so nothing it does to the slot or its frame can alter the choice
        // of sound and effect.
        onClicked(this);
    }

    private void ShowAccepted()
    {
        // The callback starts the way back once the peak is reached: the scale goes to 2 and
        // settles at 1, the rim to 3 and 1.1, the same resting values a refused press returns to.
        _anatomyScaleLerper.Set(2, Timing.NearInstantEase, () => _anatomyScaleLerper.Set(1, Timing.NormalEase));
        if (_hasRim)
            _rimExposureLerper.Set(3, Timing.NearInstantEase, () => _rimExposureLerper.Set(1.1f, Timing.NormalEase));
    }

    private void OnHoldCancel(LocalHoldInfo info)
    {
        _selectionProgressLerper.Set(0, Timing.ShortEase);
        _anatomyScaleLerper.Set(1, Timing.NearInstantEase);
        if (_hasRim)
            _rimExposureLerper.Set(1.1f, Timing.NearInstantEase);
    }
}
