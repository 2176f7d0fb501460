/*
 * Handles the mouse on the transaction button, from the start of a click to its confirm or cancel.
 * OnWake builds the one request that later presses share and subscribes the three handlers to the
 * crier. A confirm plays its effects first, then marks the button busy and hands the request to
 * one of the model's three callbacks; the answer frees the button and is passed on through
 * OnSelectionResult. Affordability, stock and quantity are read from the state that Set and
 * SetQuantity keep.
 */
namespace Vexar.Core.Ui;

// A confirmed click sends one request, and further confirms wait for its answer, so nothing is bought twice.
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public partial class InspectItemActionTransactionWidget
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal LocalMouseCrier _crier = null!;
    internal UiTransform[] _fxRoots = [];
    internal FloatLerper[] _bgExposureLerpers = [];
    internal FloatLerper[] _leftExposureLerpers = [];
    internal FloatLerper[] _rightExposureLerpers = [];

    /// <summary>
    /// Concat is lazy, so the two arrays are read anew at each enumeration and nothing is cached.
    /// </summary>
    private IEnumerable<FloatLerper> SideExposureLerpers => _leftExposureLerpers.Concat(_rightExposureLerpers);

    protected override void OnWake()
    {
        base.OnWake();
        _selectRequest = new(result =>
        {
            // Busy is cleared before the result goes out, so a listener of OnSelectionResult
            // already finds the button free.
            SetBusy(false);
            _canClick = IsInteractable;
            OnSelectionResult.Invoke(result);
        });
        _crier.OnClickStart.Subscribe(OnClickStart);
        _crier.OnClickConfirm.Subscribe(OnClickConfirm);
        _crier.OnClickCancel.Subscribe(OnClickCancel);
    }

    /// <summary>Runs the click as the button's press would; a confirm while an earlier one is unanswered is ignored.</summary>
    internal void OnClickConfirm()
    {
        if (NoM)
            return;
        var prefabs = _appResourceRepo.Prefabs;
        var sounds = _appResourceRepo.Audio;
        // Effects and sound come before the check below, so a click on a disabled or busy button
        // is still seen and heard.
        _fxFactory.DoUiOn(
            _fxRoots,
            IsInteractable ? prefabs.FxiUiClickConfirm.Id : prefabs.FxiUiClickStart.Id,
            IsInteractable ? Color : Palette.ScaryRed
        );
        _audio.DoUi(IsInteractable ? sounds.UiClickConfirm : sounds.UiClickCancel, _camMaster, this);
        foreach (var side in SideExposureLerpers)
            side.Flash(Palette.UiClickConfirmExposure, Palette.UiInertExposure);
        foreach (var background in _bgExposureLerpers)
            if (IsInteractable)
                background.Flash(Palette.UiBgClickConfirmExposure, Palette.UiBgInertExposure);
            else
                background.Flash(
                    Palette.UiBgNotInteractableClickConfirmExposure,
                    Palette.UiBgNotInteractableInertExposure
                );

        if (!IsInteractable || IsBusy)
            return;
        // Read only by OnClickCancel, to pick the background's resting exposure; what holds back a
        // second confirm is IsBusy.
        _canClick = false;
        // Must come before the callbacks: if one answers at once, its SetBusy(false) has to find
        // the button busy, or the button would be marked busy after its answer.
        SetBusy(true);
        var invoke = new InspectItemActionInvokeParams(M.InspectStartTimeUtc, Quantity);
        // Price is judged before stock: with 10 in the wallet, a need of 50 and none left, the
        // click goes to OnNotEnoughCurrency, not OnNoMoreLeft.
        if (CanAfford && AreAnyLeftToBuy)
        {
            Log.Info($"{GetType().Name} purchase");
            M.OnSelect(invoke, _selectRequest);
        }
        else if (CanAfford)
        {
            Log.Info($"{GetType().Name} none remaining");
            M.OnNoMoreLeft(invoke, _selectRequest);
        }
        else
        {
            Log.Info($"{GetType().Name} not enough currency");
            // Cost.Val can be read here because RefreshCanAfford gives false only when there is a
            // cost.
            M.OnNotEnoughCurrency(invoke, _contentRepo.Get(M.Cost.Val.CurrencyId), _selectRequest);
        }
    }

    private void OnClickStart()
    {
        if (NoM)
            return;
        var sounds = _appResourceRepo.Audio;
        _fxFactory.DoUiAt(
            _fxRoots,
            _appResourceRepo.Prefabs.FxiUiClickStart.Id,
            IsInteractable ? Color : Palette.ScaryRed
        );
        _audio.DoUi(IsInteractable ? sounds.UiClickStart : sounds.UiClickCancel, _camMaster, this);
        SideExposureLerpers.SetAll(Palette.UiClickStartExposure, Timing.NearInstantEase, AnimProtocol.Do);
        _bgExposureLerpers.SetAll(
            IsInteractable ? Palette.UiBgClickStartExposure : Palette.UiBgNotInteractableClickStartExposure,
            Timing.NearInstantEase,
            AnimProtocol.Do
        );
    }

    private void OnClickCancel()
    {
        if (NoM)
            return;
        _audio.DoUi(_appResourceRepo.Audio.UiClickCancel, _camMaster, this);
        SideExposureLerpers.SetAll(Palette.UiInertExposure, Timing.NearInstantEase, AnimProtocol.Do);
        _bgExposureLerpers.SetAll(
            _canClick ? Palette.UiBgInertExposure : Palette.UiBgNotInteractableInertExposure,
            Timing.NearInstantEase,
            AnimProtocol.Do
        );
    }

    /// <summary>
    /// Raises the event only on a real change, so listeners do not hear the same state twice.
    /// </summary>
    private void SetBusy(bool isBusy)
    {
        if (IsBusy == isBusy)
            return;
        IsBusy = isBusy;
        OnIsBusyChanged.Invoke(isBusy);
    }
}
