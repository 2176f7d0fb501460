namespace Vexar.Core.Flows;

public partial class MapFlow
{
    private MapPinReport _pinReport = null!;

    /// <summary>For testers: everything known about the pin, in place of its panel, which comes back on exit.</summary>
    private void DoPinReport(IPlayablePinChassis pin, PinModelWithLocalMeta model)
    {
        LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        _pinReport.Show(
            pin,
            () =>
            {
                if (HasM && pin.IsValid)
                    DoLowerPinInfoUi(pin, model);
            }
        );
    }
}
