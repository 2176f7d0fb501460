/*
 * Two tabs share one scroller, whose rows edit an IBodyCustomization in place. Set stores the
 * model and calls FillCategories, which gives the tab selector one callback for the sliders and
 * one for the colours. The callback that runs reads M.Body, turns its entries into rows and passes
 * them to Show, which swaps the scroller's content and answers the request. Each row's bindable is
 * given functions that read and write the slider or colour itself, so there is no apply step here.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// Shapes the character's body: one slider row for each body slider, and a hue, a saturation and a brightness row for
/// each body colour. Each movement goes into the body at once, and the look follows.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerBodyCustomizationViewController : ViewController<PlayerBodyCustomizationViewController.Model>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal BackWidget _back = null!;
    internal VirtualScrollerBehaviour _scroller = null!;
    internal PlayerCategorySelectorWidget _catSelector = null!;

    internal VirtualScrollerBehaviour Scroller => _scroller;

    public readonly struct Model : IFlowModel
    {
        public Model(IBodyCustomization body, UiGoBack goBack)
        {
            Body = body;
            GoBack = goBack;
        }

        public readonly IBodyCustomization Body;
        public readonly UiGoBack GoBack;
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _back.Set(new(m.GoBack, ShowBg: true));
        FillCategories();
    }

    public void FillCategories()
    {
        // The selector is ended before it is set again, so a repeated call replaces the tabs
        // instead of setting them over the earlier ones.
        _catSelector.End();
        PlayerCategoryWidget.Model Tab(string key, int order, string label, Action<Request> onSelect) =>
            new(
                _locRepo.GetAsEngineKey(key, []),
                order,
                label,
                default,
                default,
                false.AsDummyBindable(),
                Palette.CategorySelectedColor,
                Palette.CategoryDeselectedColor,
                onSelect
            );
        _catSelector.Set(
            new PlayerCategorySelectorWidget.Model(
                PlayerCategorySelectorWidget.LayoutStyle.VerticalList,
                0,
                [
                    Tab(AppLocKey.Customization_Slider_Title, 0, "sliders", SetScrollerContent_Sliders),
                    Tab(AppLocKey.Customization_Color_Title, 1, "colors", SetScrollerContent_Colors),
                ],
                false,
                new(false, false)
            )
        );
    }

    public void SetScrollerContent_Sliders(Request r) => Show([.. M.Body.GetAllSliders().Select(GetVirtualSlider)], r);

    /// <summary>
    /// SelectMany flattens the three rows of each colour into one list, so two colours give six
    /// rows: hue, saturation and brightness of the first, then those of the second.
    /// </summary>
    public void SetScrollerContent_Colors(Request r) => Show([.. M.Body.GetAllColors().SelectMany(GetVirtualColor)], r);

    /// <summary>
    /// The limits come from the slider's definition, while the value is read from and written to
    /// the slider, so a changed definition needs no change here.
    /// </summary>
    public IVirtualContentElement GetVirtualSlider(CustomizationSlider slider) =>
        Row(
            slider.Def.Loc,
            slider.Def.Key.ToString(),
            new FuncBindable<int>(slider.Val, () => slider.Val, slider.SetVal),
            slider.Def.Min,
            slider.Def.Max
        );

    public IEnumerable<IVirtualContentElement> GetVirtualColor(CustomizationColor color)
    {
        var title = _locRepo.Get(color.Def.Loc, []);
        // The brightness row's label ends in "_value", not "_brightness": a key "x" gives "x_hue",
        // "x_saturation" and "x_value".
        var key = color.Def.Key.ToString();
        yield return Part(title + " Hue", key + "_hue", 360, c => Hsv(c).H, (c, n) => c.GetWithHue(n));
        // Saturation and brightness are fractions in the colour but whole steps from 0 to 100 in
        // the row, so reading multiplies by 100 and writing divides by 100f. The float divisor
        // matters: with an int, 46 / 100 would be 0. Hue is passed through unscaled.
        yield return Part(
            title + " Saturation",
            key + "_saturation",
            100,
            c => Hsv(c).S * 100,
            (c, n) => c.GetWithSat(n / 100f)
        );
        yield return Part(
            title + " Brightness",
            key + "_value",
            100,
            c => Hsv(c).V * 100,
            (c, n) => c.GetWithVal(n / 100f)
        );

        IVirtualContentElement Part(
            string text,
            string label,
            int max,
            Func<Color, float> read,
            Func<Color, int, Color> write
        )
        {
            // A tie rounds to the even neighbour: a saturation of 0.125 reads as 12.5 and shows
            // 12, while 0.375 reads as 37.5 and shows 38. Showing a value does not write it back,
            // so the colour keeps its fraction until the row is moved.
            int Shown() => (int)MathF.Round(read(color.Val), MidpointRounding.ToEven);
            // Each write reads the colour afresh, so that only this row's part of it changes.
            return Row(
                text.ToPreResolvedLocId(),
                label,
                new FuncBindable<int>(Shown(), Shown, n => color.SetVal(write(color.Val, n) with { A = 1 })),
                0,
                max
            );
        }
    }

    protected override void DisposeM()
    {
        base.DisposeM();
        _back.End();
        _scroller.ClearContent();
    }

    private static (float H, float S, float V) Hsv(Color color)
    {
        color.ColorToHsv(out var h, out var s, out var v);
        return (h, s, v);
    }

    private IVirtualContentElement Row(LocId title, string label, IBindable<int> subject, int min, int max) =>
        new SettingsSliderIntWidget.Virtual(
            _assetPool,
            _appResourceRepo.Widgets.SettingsSliderInt.Id,
            label,
            new SettingsSliderIntWidget.Model(
                title,
                subject,
                true,
                min,
                max,
                1,
                value => ((int)value).ToString(CultureInfo.InvariantCulture)
            )
        );

    private void Show(List<IVirtualContentElement> rows, Request r)
    {
        // The request is answered last, once the new rows are in the scroller and its input is
        // reset.
        _scroller.SetContent(new VirtualContentCollection(rows).Some<IVirtualScrollerContent>());
        _scroller.ResetInput();
        r.Respond();
    }
}
