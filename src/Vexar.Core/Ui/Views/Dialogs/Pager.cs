namespace Vexar.Core.Ui;

/// <summary>Shows a list of pooled rows a page at a time. A swipe turns the page, round and round.</summary>
public sealed class Pager : Behaviour
{
    internal int _pageSize = 5;
    internal VirtualSwiperBehaviour _swiper = null!;
    internal UiTextLerper _pageText = null!;
    private readonly List<IAssetPoolResult> _rows = [];
    private Func<int, UiTransform, IAssetPoolResult>? _makeRow;
    private int _count;
    private int _currentPage;

    private int PageCount => (_count + _pageSize - 1) / _pageSize;

    /// <summary>Turns to the first page. A row is made from its index and its parent.</summary>
    public void Show(int count, Func<int, UiTransform, IAssetPoolResult> makeRow)
    {
        (_count, _makeRow) = (count, makeRow);
        _swiper.SetIsInteractable(PageCount > 1);
        HandlePage(0);
    }

    public void Freeze() => _swiper.SetIsInteractable(false);

    public void Clear()
    {
        Freeze();
        _rows.ConsumeAndClear();
        _makeRow = null;
    }

    protected override void OnWake()
    {
        _swiper.OnSwipeNext.Subscribe(() => HandlePage((_currentPage + 1).Wrap(0, PageCount - 1)));
        _swiper.OnSwipePrevious.Subscribe(() => HandlePage((_currentPage - 1).Wrap(0, PageCount - 1)));
    }

    private void HandlePage(int page)
    {
        _currentPage = page;
        _rows.ConsumeAndClear();
        for (var i = page * _pageSize; i < Math.Min(_count, (page + 1) * _pageSize); i++)
            _rows.Add(_makeRow!(i, _swiper._swipeRoot));
        _pageText.ShowIfAny($"{page + 1}/{PageCount}".SomeIf(PageCount > 1));
    }
}
