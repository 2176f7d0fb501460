/*
 * Borrows one dial slot from the widget pool on a headless stage and checks its icon alpha and
 * ground colour after each change; the steps build on one another, so their order matters.
 */
namespace Vexar.Core.Tests;

/// <summary>A slot of the dialled number, which the keypad empties and fills again as symbols are dialled and undone.</summary>
public sealed class ZedozDialSlotTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ZedozDialSlotTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnEmptiedSlotTurnsWhiteAndKeepsItsLastSymbolsGroundForWhenItIsShownAgain()
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.ZedozKeypadKabbalahDial.Id, assets.World, null);
        _host.Step();
        var slot = loan.Fab.Val;
        var (moon, fire) = (Node(ZedozKabbalahNodeType.Moon), Node(ZedozKabbalahNodeType.Fire));

        // With the ground hidden, its lerper still holds the symbol's line colour at alpha 0, so
        // the expected value is moon's colour made transparent.
        slot.Set(new(moon, initialShowIcon: true, initialShowBg: false));
        Assert.Equal((1f, moon.LineColor.WithAlpha(0)), (slot._iconAlphaLerper.Value, slot._bgColorLerper.Value));

        // A new symbol on a hidden ground fades in alone.
        slot.SetIcon(fire.Some(), AnimProtocol.Skip);
        Assert.Equal((1f, fire.LineColor.WithAlpha(0)), (slot._iconAlphaLerper.Value, slot._bgColorLerper.Value));

        // Skip puts the lerpers at their end values within the call, so they are read without
        // stepping the host.
        slot.SetIcon(default, AnimProtocol.Skip);
        Assert.Equal((0f, Palette.White), (slot._iconAlphaLerper.Value, slot._bgColorLerper.Value));
        // No symbol is set here, so fire's colour can only come from what the slot remembered;
        // moon's would mean that SetIcon had not updated it.
        slot.SetBgVisible(true, AnimProtocol.Skip);
        Assert.Equal(fire.LineColor, slot._bgColorLerper.Value);
        Assert.Empty(_host.Errors);
    }

    private AppKabbalahNode Node(ZedozKabbalahNodeType type) =>
        ZedozKabbalahNodeUtilities.GetKabbalahNodeForType(_stage.Presentation.Assets.Resources, type);
}
