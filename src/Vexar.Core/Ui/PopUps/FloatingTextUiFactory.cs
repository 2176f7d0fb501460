/*
 * Launches a short text from one point to another with a little random scatter. The two overloads
 * that take a point work out the ends of the flight from its position and forward direction, and
 * all calls end in the longest overload, which takes a widget from the pools and sets it up in a
 * callback.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>Flies pooled texts, and gives each back when it lands.</summary>
public class FloatingTextUiFactory : IFloatingTextUi, ISystemHasInit
{
    private const float FlightTime = 2.3f;
    private const float Spread = 0.2f;
    private const float ScalePow = 0.2f;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    public void SystemInit() => Resolve.Auto(this);

    /// <summary>
    /// Numbers use their own template and a position power of 2, where plain texts use 3; both grow
    /// from 0.5 to 1 here. The invariant culture keeps the minus sign the same in every language.
    /// </summary>
    public AssetPoolResult<FloatingTextWidget> Do(int number, ITref point) =>
        Do(
            _appResourceRepo.Widgets.FloatingNumber.Id,
            number.ToString(CultureInfo.InvariantCulture),
            FlightTime,
            Spread,
            point.Position,
            point.Position + point.Forward,
            2,
            0.5f,
            1,
            ScalePow,
            Color.White,
            Color.White
        );

    public AssetPoolResult<FloatingTextWidget> Do(string text, ITref point) =>
        Do(text, FlightTime, Spread, point.Position, point.Position + point.Forward, 1);

    /// <summary>
    /// The text starts at half the given scale and grows to all of it: a scale of 2 runs from 1 to
    /// 2.
    /// </summary>
    public AssetPoolResult<FloatingTextWidget> Do(
        string text,
        float time,
        float spread,
        Vector3 posStart,
        Vector3 posEnd,
        float scale
    ) =>
        Do(
            _appResourceRepo.Widgets.FloatingText.Id,
            text,
            time,
            spread,
            posStart,
            posEnd,
            3,
            scale / 2,
            scale,
            ScalePow,
            Color.White,
            Color.White
        );

    public AssetPoolResult<FloatingTextWidget> Do(
        AssetId<FloatingTextWidget> template,
        string text,
        float time,
        float spread,
        Vector3 posStart,
        Vector3 posEnd,
        float positionPow,
        float scaleFrom,
        float scaleTo,
        float scalePow,
        Color colorFrom,
        Color colorTo
    )
    {
        return _pools.GetForUi(
            template,
            null,
            response =>
            {
                // Without a widget there is nothing to set. The dispose action goes along in the
                // model so that the widget can give itself back.
                if (response.HasFabOut(out var widget))
                    widget.Set(
                        new(
                            text,
                            colorFrom,
                            colorTo,
                            posStart + Scatter(),
                            posEnd + Scatter(),
                            positionPow,
                            scaleFrom,
                            scaleTo,
                            scalePow,
                            time,
                            new Action(response.Fp.Dispose).Some()
                        )
                    );
            }
        );

        // Called once for each end, so the flight can change direction as well as place. A spread
        // of 0.2 moves x and z by up to 0.2 either way and leaves the height alone.
        Vector3 Scatter() =>
            new(new FloatRange(-spread, spread).SampleRange(), 0, new FloatRange(-spread, spread).SampleRange());
    }
}
