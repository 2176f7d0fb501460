/*
 * Supplies the safe area that the base class and its callers work with, in canvas units. It is
 * worked out afresh at each call, so a changed setting counts from the next one.
 */
namespace Vexar.Core.Presentation;

/// <summary>Takes the safe area from the display, unless the advanced settings give one.</summary>
public sealed class UiSpaceFromEngineSystem : InitializedUiSpaceSystem
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    public override Rect GetSafeArea(Rect canvasRect)
    {
        // All three switches must be on. The configured numbers are then returned unscaled,
        // whatever canvasRect is.
        if (
            _config.Get(Configs.CustomSafeUiSpaceEnabled)
            && _config.Get(Configs.ShowSettingsAdvancedEnabled)
            && _config.Get(Configs.ShowSettingsRoleEnabled)
        )
            return new(
                _config.Get(Configs.CustomSafeUiXOffset),
                _config.Get(Configs.CustomSafeUiYOffset),
                _config.Get(Configs.CustomSafeUiWidth),
                _config.Get(Configs.CustomSafeUiHeight)
            );
        // Pixels become a share of the display, then canvas units: 100 of 2000 pixels on a canvas
        // 1000 wide gives 50.
        var corner = Display.SafeArea.Min / Display.Size * canvasRect.Size;
        var size = Display.SafeArea.Size / Display.Size * canvasRect.Size;
        return new(corner.X, corner.Y, size.X, size.Y);
    }

    public override void ConformToSafeScreenArea(UiTransform panel, Rect canvasRect)
    {
        // Half of the lost size goes to each side: a canvas 2000 wide with a safe width of 1800
        // gives 100 left and right.
        var inset = (canvasRect.Size - GetSafeArea(canvasRect).Size) / 2;
        panel.Stretch().SetOffsets(inset, -inset);
    }
}
