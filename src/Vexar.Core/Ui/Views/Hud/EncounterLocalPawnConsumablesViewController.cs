using System.Globalization;
using Element = Vexar.Core.Encounter.HexLoadoutStatValue.Element;

namespace Vexar.Core.Ui;

/// <summary>The player's consumables in battle, a page at a time. A tap uses one, and a long press inspects it.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class EncounterLocalPawnConsumablesViewController
    : ViewController<EncounterLocalPawnConsumablesViewController.Model>
{
    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    private const float InspectHoldTime = 0.4f;
    private const int SlotCount = 8;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _pageText = null!;
    internal SceneObject _pageGo = null!;
    internal BackWidget _back = null!;
    internal VirtualSwiperBehaviour _swiper = null!;
    internal UiTransform _slot0 = null!;
    internal UiTransform _slot1 = null!;
    internal UiTransform _slot2 = null!;
    internal UiTransform _slot3 = null!;
    internal UiTransform _slot4 = null!;
    internal UiTransform _slot5 = null!;
    internal UiTransform _slot6 = null!;
    internal UiTransform _slot7 = null!;
    internal bool _showLog;

    private UiTransform[] _slots = [];
    private bool _hasPendingSelection;
    private bool _isInspecting;
    private int _currentPageIndex;
    private CancelBundle _cancels = new();

    /// <summary>The hex buttons of the page shown, in the order of their places.</summary>
    public readonly List<AssetPoolRef> Slots = [];

    private Element[] Consumables =>
        M.Subject.Stats.Get(RuntimeStat.ConsumablesLoadout, HexLoadoutStatValue.Empty).Content;
    private int PageCount => GetMaxPageIndex() + 1;

    /// <summary>The index of the last page of eight; 0 without consumables.</summary>
    public int GetMaxPageIndex() => Math.Max(0, (Consumables.Length + SlotCount - 1) / SlotCount - 1);

    public override void Set(Model m)
    {
        base.Set(m);
        _hasPendingSelection = false;
        _isInspecting = false;
        _currentPageIndex = Math.Min(_currentPageIndex, PageCount - 1);
        _titleText.TextLerp.Set(_locRepo.GetAsEngineKey("inventory/title", []));
        _back.Set(new(m.GoBack, ShowBg: true));
        RefreshUiForConsumables();
        _cancels += _swiper.OnSwipePrevious.Subscribe(OnSwipePrevious);
        _cancels += _swiper.OnSwipeNext.Subscribe(OnSwipeNext);
    }

    public override void End()
    {
        M.OnEnded?.Invoke();
        base.End();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _slots = [_slot0, _slot1, _slot2, _slot3, _slot4, _slot5, _slot6, _slot7];
    }

    public void OnSwipePrevious() => TurnPage(-1);

    public void OnSwipeNext() => TurnPage(1);

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM)
            return;
        // R is a press of the back button: like a press it does nothing while the button is busy, nor from under a
        // card or a pop-up, for the picker's hold on the fight would end with the card still over it.
        if (Input.WentDown(Key.R) && !_back.IsBusy && _back._crier.IsUncovered)
            _back.Click();
    }

    protected override void DisposeM()
    {
        Log.Info($"{GetType().Name}::DisposeM");
        if (_hasPendingSelection)
        {
            _hasPendingSelection = false;
            M.OnSelectionCancelled?.Invoke();
        }
        _cancels.Clear();
        _back.End();
        Slots.ConsumeAndClear();
        base.DisposeM();
    }

    private void TurnPage(int step)
    {
        if (!HasM)
            return;

        _currentPageIndex = (_currentPageIndex + step + PageCount) % PageCount;
        RefreshUiForConsumables();
    }

    /// <summary>
    /// Builds the page shown again, ending any selection in progress. Without consumables the page line is hidden and
    /// the places and swipes are left as they were.
    /// </summary>
    public void RefreshUiForConsumables()
    {
        Slots.ConsumeAndClear();
        _hasPendingSelection = false;
        if (HasM)
            M.OnSelectionCancelled();
        if (!HasM || Consumables.Length == 0)
        {
            _pageGo.SetActive(false);
            return;
        }
        _pageGo.SetActive(PageCount > 1);
        if (PageCount > 1)
            _pageText.TextLerp.Set(string.Create(CultureInfo.InvariantCulture, $"{_currentPageIndex + 1}/{PageCount}"));
        _swiper.SetIsInteractable(PageCount > 1);
        var ordered = Consumables.OrderBy(entry => entry.HexController.LocalizedTitle.Now).ToArray();
        foreach (var (i, slot) in _slots.Index())
        {
            var index = i + SlotCount * _currentPageIndex;
            if (index >= ordered.Length)
            {
                slot.SceneObject.SetActive(false);
                continue;
            }
            slot.SceneObject.SetActive(true);
            Slots.Add(
                _assetPool
                    .Get(
                        _appResourceRepo.Widgets.EncounterHexConsumable.Id,
                        slot,
                        DescribeButton(ordered[index], i),
                        (_, button) => FillPlace(button),
                        AssetPoolLogMode.LogValidAndMissingIds
                    )
                    .Ref
            );
        }
    }

    // Zeroing a lent button's place by its anchors, as the pool does, leaves a button anchored at a point with no
    // height, so that it can be neither seen nor pressed: the button is made to fill its place, which is its size.
    private static void FillPlace(EncounterHexWidget button) => ((UiTransform)button.Transform).Stretch();

    /// <summary>The number keys of the keyboard's main row, 1 to 8, work the page's eight places.</summary>
    public Option<Key> GetSelectHotkeyForSlotIndex(int index)
    {
        if (index is >= 0 and < 8)
            return (Key.Digit1 + index).Some();
        Log.Error(
            $"{GetType().Name}::GetSelectHotkeyForSlotIndex " + string.Format("has no keycode for index '{0}'", index)
        );
        return default;
    }

    private EncounterHexWidget.Model DescribeButton(Element entry, int slot) =>
        new(
            M.Subject,
            entry.HexController,
            _contentRepo.TryGetOut(entry.HexController.Config.ConsumableItem, out var item) ? new(item) : default,
            _config.Get(Configs.DebugUiShowHexCastIndicators),
            alwaysConfirm: true,
            GetSelectHotkeyForSlotIndex(slot),
            Key.Escape.Some(),
            // A press that comes after the picker has ended does nothing.
            onSelectStart: () =>
            {
                if (NoM)
                    return;
                _hasPendingSelection = true;
                M.OnConsumableHexHovered(entry);
                if (_showLog)
                    Log.Info($"{GetType().Name} selection start");
            },
            onSelectTick: held =>
            {
                if (HasM && held.ElapsedTime >= InspectHoldTime)
                    Inspect(entry);
                return EncounterHexWidget.SelectTickResponse.None;
            },
            onSelectConfirm: held =>
            {
                if (NoM)
                    return;
                _hasPendingSelection = false;
                if (held.ElapsedTime >= InspectHoldTime)
                    Inspect(entry);
                else
                    Use(entry);
                if (_showLog)
                    Log.Info(string.Format("{0} selection confirmed p: '{1}'", GetType().Name, held));
            },
            onSelectCancel: _ => CancelSelection()
        );

    private void Inspect(Element entry)
    {
        // The button reports every frame for as long as it is held.
        if (_isInspecting)
            return;

        (_hasPendingSelection, _isInspecting) = (false, true);
        _back.SetIsContextBusy(true, null, AnimProtocol.Do);
        var mId = MId;
        M.OnConsumableHexInspected(
            entry,
            new Request<ConsumableInspectResponse>(response =>
            {
                if (NoM || mId != MId)
                    return;

                _isInspecting = false;
                _back.SetIsContextBusy(false, null, AnimProtocol.Do);
                HandleInspectResponse(entry, response);
                // Back from the inspection, the button is still the one picked: a later cancel or close ends it.
                _hasPendingSelection = true;
            })
        );
    }

    /// <summary>Goes on from an inspection as the player chose: the consumable used, or back to the picker.</summary>
    public void HandleInspectResponse(Element entry, ConsumableInspectResponse response)
    {
        if (NoM)
            return;
        if (_showLog)
            Log.Info(
                $"{GetType().Name}::HandleInspectResponse "
                    + string.Format("c: '{0}', response: '{1}'", entry, response)
            );
        switch (response)
        {
            case ConsumableInspectResponse.UseAndClose:
                Use(entry);
                return;
            case ConsumableInspectResponse.Back:
                break;
            default:
                Log.Error(
                    $"{GetType().Name}::HandleInspectResponse "
                        + string.Format("could not handle {0} '{1}'", nameof(ConsumableInspectResponse), response)
                );
                break;
        }
        _hasPendingSelection = false;
        M.OnSelectionCancelled();
    }

    private void Use(Element entry)
    {
        _hasPendingSelection = false;
        var goBack = M.GoBack;
        M.OnConsumableHexConfirmed(entry);
        if (goBack.CanGoBack && goBack.OnGoBack.HasValOut(out var leave))
            leave(FailableRequest.Dummy);
    }

    private void CancelSelection()
    {
        if (!_hasPendingSelection)
            return;

        _hasPendingSelection = false;
        M.OnSelectionCancelled?.Invoke();
        if (_showLog)
            Log.Info($"{GetType().Name} selection cancelled");
    }

    public readonly struct Model : IFlowModel
    {
        public Model(
            IPawnChassis subject,
            Action<Element> onConsumableHexHovered,
            Action<Element, Request<ConsumableInspectResponse>> onConsumableHexInspected,
            Action<Element> onConsumableHexConfirmed,
            Action onSelectionCancelled,
            Action onEnded,
            UiGoBack goBack
        )
        {
            Subject = subject;
            OnConsumableHexHovered = onConsumableHexHovered;
            OnConsumableHexInspected = onConsumableHexInspected;
            OnConsumableHexConfirmed = onConsumableHexConfirmed;
            OnSelectionCancelled = onSelectionCancelled;
            OnEnded = onEnded;
            GoBack = goBack;
        }

        public readonly IPawnChassis Subject;
        public readonly Action<Element> OnConsumableHexHovered;
        public readonly Action<Element, Request<ConsumableInspectResponse>> OnConsumableHexInspected;
        public readonly Action<Element> OnConsumableHexConfirmed;
        public readonly Action OnSelectionCancelled;
        public readonly Action OnEnded;
        public readonly UiGoBack GoBack;
    }
}
