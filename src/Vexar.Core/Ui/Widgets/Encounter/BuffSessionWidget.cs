/*
 * Draws a buff session from three sources: the item gives the colours and limits, the session the
 * battles already counted, and the clock the time left. Set borrows the item's figure from a pool
 * and then runs both refreshes. After that OnStep keeps only the time current, while the battle
 * count changes on screen when RefreshEncountersRemaining is called. DisposeM gives the figure
 * back.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>An active buff: its item in a rim that empties with time, and how long or for how many battles it will last.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class BuffSessionWidget : MControllerBehaviour<BuffSessionWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _localTime = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    internal VexarButton _selectButton = null!;
    internal UiTransform _itemFootprint = null!;
    internal Image _rimImage = null!;
    internal ImageColorLerper _bgLerper = null!;
    internal Image _encountersRimImage = null!;
    internal UiTextLerper _timeText = null!;
    internal UiTextLerper _encountersText = null!;

    /// <summary>
    /// The pooled figure on loan, held so that DisposeM can return it.
    /// </summary>
    private Option<AssetPoolResult<InventoryItemAnatomy>> _anatomy;
    /// <summary>
    /// The whole second last written to the text, or -1 to have the next running time written
    /// whatever it is.
    /// </summary>
    private long _shownSeconds;
    private int _hoursUntilExpiry;
    private int _minutesUntilExpiry;
    private int _secondsUntilExpiry;
    private long _ticksUntilExpiry;
    private readonly CancelBundle _cancels = new();

    /// <summary>The style of the item's frame, taken from its rarity as the buff is set.</summary>
    [NotCopied]
    public HexStyle Style;

    /// <summary>Leaves out the leading units that are zero. Hours do not wrap at a day.</summary>
    internal static string FormatTimeLeft(TimeSpan left) =>
        left.TotalHours >= 1
            ? $"{(long)left.TotalHours:00}:{left:mm\\:ss}"
            : left.ToString(left.Minutes >= 1 ? @"mm\:ss" : "ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Compares by reference: another session with the same contents does not match.
    /// </summary>
    public bool IsWidgetForSession(BuffSession session) => HasM && ReferenceEquals(M.Subject, session);

    public override void Set(Model m)
    {
        // Returns the figure of the previous buff before _anatomy is overwritten below, which
        // would lose the only hold on that loan.
        DisposeM();
        base.Set(m);
        var frame = _contentRepo.Get(m.Item.FrameId, ItemFrame.Default);
        Style = frame.Style;
        _rimImage.Color = _encountersRimImage.Color = frame.SlotColor;
        // The frame's own alpha is replaced by 0.3, so the background is equally faint for each
        // rarity.
        _bgLerper.Set(frame.BackgroundColor with { A = 0.3f }, null, AnimProtocol.Skip);
        _selectButton.SetInteractableColor(frame.ShineColor, AnimProtocol.Skip);
        _anatomy = _pools.GetForUi(m.Item.AnatomyId.As<InventoryItemAnatomy>(), _itemFootprint, null).Some();
        _anatomy.Val.RegisterValidChange(anatomy =>
        {
            var scale = _itemFootprint.LocalScale;
            anatomy.SetItem(new(m.Item));
            // The figure takes one scale for all axes, so the smallest is used to keep it inside
            // its footprint: a scale of (2, 1.5, 1) gives 1.
            anatomy.SetContext(
                ScalingSpace.Ui,
                MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)),
                InventoryItemAnatomyState.Active,
                InventoryItemAnatomyRefNode.Slot
            );
        });

        RefreshTimeRemaining();
        RefreshEncountersRemaining();
    }

    /// <summary>Shows again the time that the buff has left, as after it was renewed.</summary>
    public void RefreshTimeRemaining()
    {
        if (!HasM)
            return;
        // No running time has -1 whole seconds, so the text is written even if the second is the
        // same as before.
        _shownSeconds = -1;
        RefreshTimeLeft();
    }

    /// <summary>Shows again the battles that the buff has left, as after one was counted.</summary>
    public void RefreshEncountersRemaining()
    {
        if (!HasM)
            return;
        // A buff without a battle limit hides its second rim. With a limit of 5 and 2 battles
        // elapsed the text reads 3.
        _encountersRimImage.SceneObject.SetActive(M.Item.HasEncounterLimit);
        if (M.Item.HasEncounterLimit)
            _encountersText.TextLerp.Set(
                (M.Item.EncounterLimit - M.Subject.ElapsedEncounters).ToString(CultureInfo.InvariantCulture)
            );
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    private void OnSelectClicked()
    {
        if (HasM)
            M.OnSelect?.Invoke();
    }

    protected override void OnStep()
    {
        base.OnStep();
        // Without a time limit nothing changes from step to step, so the drawing done by Set
        // stands.
        if (HasM && M.Item.HasTimeLimit)
            RefreshTimeLeft();
    }

    protected override void DisposeM()
    {
        _anatomy = _anatomy.Consume();
        _cancels.Clear();
        base.DisposeM();
    }

    private void RefreshTimeLeft()
    {
        // A buff without a time limit gets the lowest TimeSpan, which counts as not running: the
        // text is hidden and the rim is full.
        var left = M.Item.HasTimeLimit ? M.Item.GetTimeUntilExpiry(M.Subject, _localTime.UtcNow) : TimeSpan.MinValue;
        var isRunning = left >= TimeSpan.Zero;
        if (M.Item.HasTimeLimit)
            (_hoursUntilExpiry, _minutesUntilExpiry, _secondsUntilExpiry, _ticksUntilExpiry) = (
                left.Hours,
                left.Minutes,
                left.Seconds,
                left.Ticks
            );
        _timeText.SceneObject.SetActive(isRunning);
        _rimImage.FillAmount = isRunning ? (float)left.TotalSeconds / M.Item.TimeLimitInSeconds : 1;
        // The rim moves at each call, the text only when the whole second changes. With 90.7 of
        // 120 seconds left the rim is filled to about 0.76 and the text is 01:30, which stays
        // until less than 90 seconds are left.
        if (isRunning && _shownSeconds != (long)left.TotalSeconds)
        {
            _shownSeconds = (long)left.TotalSeconds;
            _timeText.TextLerp.Set(FormatTimeLeft(left));
        }
    }

    public readonly struct Model : IFlowModel
    {
        public Model(BuffSession subject, BuffItem item, Action onSelect)
        {
            (Subject, Item, OnSelect) = (subject, item, onSelect);
        }

        public readonly BuffSession Subject;
        public readonly BuffItem Item;
        public readonly Action OnSelect;
    }
}
