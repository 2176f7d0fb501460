using Element = Vexar.Core.Encounter.HexLoadoutStatValue.Element;

namespace Vexar.Core.Ui;

/// <summary>The player's consumables in battle, a page at a time. A tap uses one, and a long press inspects it.</summary>
public sealed class EncounterLocalPawnConsumablesViewController
    : ViewController<EncounterLocalPawnConsumablesViewController.Model>
{
    private const float InspectHoldTime = 0.4f;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _pageText = null!;
    internal SceneObject _emptyGo = null!;
    internal BackWidget _back = null!;
    internal VirtualSwiperBehaviour _swiper = null!;
    internal HexSlots _slots = null!;

    private bool _hasPendingSelection;
    private bool _isInspecting;
    private int _currentPageIndex;

    // A used-up consumable keeps its place in the loadout, but the pockets hold none of it.
    private Element[] Consumables =>
        [
            .. M
                .Subject.Stats.Get(RuntimeStat.ConsumablesLoadout, HexLoadoutStatValue.Empty)
                .Content.Where(entry => entry.HexController.Charge.HasCharges),
        ];
    private int PageCount => Math.Max(1, (Consumables.Length + _slots.Capacity - 1) / _slots.Capacity);

    public override void Set(Model m)
    {
        base.Set(m);
        _isInspecting = false;
        _currentPageIndex = Math.Min(_currentPageIndex, PageCount - 1);
        _titleText.TextLerp.Set(_locRepo.GetAsEngineKey("inventory/title"));
        _back.Set(new(m.GoBack, ShowBg: true));
        RefreshUiForConsumables();
    }

    public override void End()
    {
        M.OnEnded?.Invoke();
        base.End();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _swiper.OnSwipePrevious.Subscribe(() => TurnPage(-1));
        _swiper.OnSwipeNext.Subscribe(() => TurnPage(1));
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM)
            return;

        // The last one used empties the page before the picker has faded out.
        _emptyGo.SetActive(Consumables.Length == 0);
        if (Input.WentDown(Key.R))
            _back.Click();
    }

    protected override void DisposeM()
    {
        Log.Info($"{Log.At(nameof(EncounterLocalPawnConsumablesViewController))}");
        CancelSelection();
        _back.End();
    }

    // The picker fades out as it stood, buttons and all: emptied as it ended, it faded out as a blank panel. Its
    // buttons are given back once it is gone.
    public override void HandleOutroFinished()
    {
        base.HandleOutroFinished();
        _slots.Clear();
    }

    private void TurnPage(int step)
    {
        if (!HasM)
            return;

        _currentPageIndex = (_currentPageIndex + step + PageCount) % PageCount;
        RefreshUiForConsumables();
    }

    private void RefreshUiForConsumables()
    {
        _slots.Clear();
        _hasPendingSelection = false;
        M.OnSelectionCancelled();
        _emptyGo.SetActive(Consumables.Length == 0);
        _pageText.ShowIfAny($"{_currentPageIndex + 1}/{PageCount}".SomeIf(PageCount > 1));
        _swiper.SetIsInteractable(PageCount > 1);
        var page = Consumables
            .OrderBy(entry => entry.HexController.LocalizedTitle.Now)
            .Skip(_currentPageIndex * _slots.Capacity);
        _slots.Fill(_appResourceRepo.Widgets.EncounterHexConsumable.Id, [.. page], DescribeButton);
    }

    private EncounterHexWidget.Model DescribeButton(Element entry, Key hotkey) =>
        new(
            M.Subject,
            entry.HexController,
            _contentRepo.TryGetOut(entry.HexController.Config.ConsumableItem, out var item) ? new(item) : default,
            _config.Get(Configs.DebugUiShowHexCastIndicators),
            AlwaysConfirm: true,
            hotkey,
            Key.Escape,
            // The buttons stay while the picker fades out, when it has no model left to act on.
            OnSelectStart: () =>
            {
                if (NoM)
                    return;
                _hasPendingSelection = true;
                M.OnConsumableHexHovered(entry);
            },
            OnSelectTick: held =>
            {
                if (HasM && held.ElapsedTime >= InspectHoldTime)
                    Inspect(entry);
                return EncounterHexWidget.SelectTickResponse.None;
            },
            OnSelectConfirm: held =>
            {
                if (NoM)
                    return;
                if (held.ElapsedTime >= InspectHoldTime)
                    Inspect(entry);
                else
                    Use(entry);
            },
            OnSelectCancel: _ => CancelSelection()
        );

    private void Inspect(Element entry)
    {
        // The button reports every frame for as long as it is held.
        if (_isInspecting)
            return;

        (_hasPendingSelection, _isInspecting) = (false, true);
        var mId = MId;
        M.OnConsumableHexInspected(
            entry,
            new Request<ConsumableInspectResponse>(response =>
            {
                if (NoM || mId != MId)
                    return;

                _isInspecting = false;
                if (response == ConsumableInspectResponse.UseAndClose)
                    Use(entry);
                else
                    M.OnSelectionCancelled();
            })
        );
    }

    private void Use(Element entry)
    {
        _hasPendingSelection = false;
        var goBack = M.GoBack.OnGoBack;
        M.OnConsumableHexConfirmed(entry);
        goBack.ValOr(null)?.Invoke(FailableRequest.Dummy);
    }

    private void CancelSelection()
    {
        if (!_hasPendingSelection)
            return;

        _hasPendingSelection = false;
        M.OnSelectionCancelled?.Invoke();
    }

    public readonly record struct Model(
        IPawnChassis Subject,
        Action<Element> OnConsumableHexHovered,
        Action<Element, Request<ConsumableInspectResponse>> OnConsumableHexInspected,
        Action<Element> OnConsumableHexConfirmed,
        Action OnSelectionCancelled,
        Action OnEnded,
        UiGoBack GoBack
    ) : IFlowModel;
}
