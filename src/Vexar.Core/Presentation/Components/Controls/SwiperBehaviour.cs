/*
 * Moves _content so that one of its child pages sits at the centre. While the pointer holds,
 * FollowPointer shifts the content and picks the page nearest the centre; once released, OnStep
 * pulls that page in a little each step. SetIndex makes a page the current one and tells
 * subscribers, and SnapToContent jumps to it without the pull. Neither hold nor pull moves
 * anything until IsInteractable is set, as it starts false.
 */
namespace Vexar.Core.Presentation;

/// <summary>A carousel: a hold moves its pages, and on release the nearest one is pulled to the centre.</summary>
public sealed class SwiperBehaviour : BakedBehaviour
{
    private const float SettledDistance = 0.1f;

    internal UiTransform _content = null!;
    internal bool _doHorizontal;
    internal bool _doVertical;
    internal float _magneticForce = 1;
    internal float _swipeSensitivity = 2;

    [ResolveStatic]
    private readonly IPointerTracker _canvasPointerTracker = null!;

    private ILocalHoldCrier? _pointerCrier;
    private UiTransform[] _contentChildren = [];
    private Rect _totalContentRect;
    private Vector3 _magneticTarget;
    private int _contentCount;

    [field: NotCopied]
    public SubEvent<UiTransform> OnContentTargetChanged { get; } = new();

    [field: NotCopied]
    public SubEvent<int> OnContentIndexChanged { get; } = new();

    public bool IsInteractable { get; set; }
    public int CurrentContentIndex { get; private set; }
    public UiTransform? CurrentContentTarget { get; private set; }
    public float ContentXMin => _totalContentRect.Left;
    public float ContentXMax => _totalContentRect.Right;
    public float ContentYMin => _totalContentRect.Bottom;
    public float ContentYMax => _totalContentRect.Top;

    private Vector3 Axes => new(_doHorizontal ? 1 : 0, _doVertical ? 1 : 0, 0);

    public void RecalculateContent()
    {
        _contentCount = _content.ChildCount;
        _contentChildren = [.. _content.SceneObject.GetAllInChildren<UiTransform>()];
        // Starting from the content's own rectangle gives bounds even with no children.
        _totalContentRect = _contentChildren.Aggregate(
            _content.Rect,
            (all, part) => Rect.FromCorners(Vector2.Min(all.Min, part.Rect.Min), Vector2.Max(all.Max, part.Rect.Max))
        );
    }

    public void SetIndex(int i)
    {
        // Choosing the current page again raises no event, so a hold can call this each tick.
        if (PageAt(i) is not { } page || page == CurrentContentTarget)
            return;

        (CurrentContentIndex, CurrentContentTarget) = (page.SiblingIndex, page);
        OnContentIndexChanged.Invoke(CurrentContentIndex);
        OnContentTargetChanged.Invoke(page);
    }

    public void SnapToContent()
    {
        if (PageAt(CurrentContentIndex) is { } page)
            _content.LocalPosition = (_magneticTarget = Centring(page)) * Axes;
    }

    protected override void OnWake()
    {
        base.OnWake();
        _pointerCrier = SceneObject.Require<ILocalHoldCrier>();
        _pointerCrier.OnHoldTick.Subscribe(FollowPointer);
        RecalculateContent();
    }

    protected override void OnEnable()
    {
        RecalculateContent();
        ChooseNearestPage();
    }

    /// <summary>
    /// Forgetting the page makes the next enable announce one again, even if it is the same.
    /// </summary>
    protected override void OnDisable() => (CurrentContentIndex, CurrentContentTarget) = (0, null);

    protected override void OnStep()
    {
        if (!IsInteractable || _pointerCrier is { IsHeld: true } || PageAt(CurrentContentIndex) is not { } page)
            return;

        // The step stops at the target: a whole step past it would swing the page to and fro for good.
        var (position, target) = (_content.LocalPosition, _magneticTarget = Centring(page));
        // At most _magneticForce units are covered in a step: from 5 units away, a force of 1
        // moves the content by 1.
        if (Vector3.Distance(position - _content.Rect.Center.WithZ(0) / 2, target) >= SettledDistance)
            _content.LocalPosition += (target - position).LimitedTo(_magneticForce) * Axes;
    }

    private void FollowPointer()
    {
        if (!IsInteractable || CurrentContentTarget is null)
            return;

        var halfPage = CurrentContentTarget.Size.WithZ(0) / 2;
        // One tick moves at most half a page: on a page 300 wide, a delta of 100 at sensitivity 2
        // asks for 200 and gets 150.
        _content.LocalPosition += Vector3.Clamp(
            _canvasPointerTracker.Delta * _swipeSensitivity * Axes,
            -halfPage,
            halfPage
        );
        ChooseNearestPage();
    }

    private void ChooseNearestPage()
    {
        var position = _content.LocalPosition * Axes;
        // With no pages MinBy gives null and the index is left alone.
        if (
            _content.Children.OfType<UiTransform>().MinBy(page => Vector3.Distance(position, Centring(page))) is
            { } nearest
        )
            SetIndex(nearest.SiblingIndex);
    }

    /// <summary>
    /// Out-of-range indexes are clamped, not refused: with three pages, 7 gives the last and -1 the
    /// first.
    /// </summary>
    private UiTransform? PageAt(int index) =>
        _content.ChildCount == 0
            ? null
            : _content.Children[Math.Clamp(index, 0, _content.ChildCount - 1)] as UiTransform;

    /// <summary>
    /// The content moves opposite to the page: one at x 400, its rectangle centred on its pivot,
    /// needs the content at -400.
    /// </summary>
    private static Vector3 Centring(UiTransform page) => -(page.LocalPosition + page.Rect.Center.WithZ(0) / 2);
}
