/*
 * Registers the templates of the casting buttons and of a small tooltip icon, each under the
 * repository property's name. Both button names go through Button with a different side, so a
 * change there reaches the ordinary and the consumable button alike. Button builds the tree of
 * pictures and labels under the widget's root and puts each part the widget works with in its
 * field; the labels get no text here.
 */
namespace Vexar.Assets;

/// <summary>The buttons that cast: a round face in a ring of charge, with the cost to the left and the stock to the right.</summary>
internal sealed class HexButtonTemplates : IAssetSource
{
    public const float Side = 172;
    public const float ConsumableSide = 208;

    public void Register(AssetRegistrar assets)
    {
        assets.Widget<EncounterHexWidget>(nameof(IAppWidgetRepo.EncounterHex), hex => Button(hex, Side));
        assets.Widget<EncounterHexWidget>(
            nameof(IAppWidgetRepo.EncounterHexConsumable),
            hex => Button(hex, ConsumableSide)
        );
        assets.Widget<EncounterHexTooltipWidget>(
            nameof(IAppWidgetRepo.EncounterHexTooltip),
            tooltip => tooltip._iconImage = tooltip.Sized(32).Icon(side: 32)
        );
    }

    private static void Button(EncounterHexWidget hex, float side)
    {
        hex.At(Alignment.Center, side, side);
        hex._rect = (UiTransform)hex.Transform;
        hex._selectionImage = hex.Picture("glow");
        hex._selectionScaleLerper = hex._selectionImage.Scaler();
        hex._selectionAlphaLerper = hex._selectionImage.Add<ImageAlphaLerper>();

        // The disc, rings and name hang under the face and scale with it, while the glow, item,
        // chips and key cap hang under the root and do not.
        var face = hex.Picture("disc", Theme.Night).Named("face");
        hex._bgScaleLerper = face.Scaler();
        hex._frameDark = face.Picture("disc").Covering(8);
        hex._frameMid = face.Picture("glow").Covering(16);
        hex._frameBright = face.Picture("hoop_thin").Covering(16);
        face.Picture("hoop", Theme.Well);
        hex._rimChargeImage = face.Picture("hoop").With(rim => rim.Fill = ImageFill.Clockwise);
        // The scaler sits on the outer box and the field keeps the stand inside it. The stand
        // follows the button's side: 0.62 * 172 is about 107, and 0.62 * 208 about 129.
        hex._anatomyRoot = hex.Box("anatomy")
            .With(holder => hex._anatomyScaleLerper = holder.Scaler())
            .ItemStand(0.62f * side);
        hex._nameText = face.Label(size: Theme.SmallSize)
            .Bold()
            .Centered()
            .Shrinking()
            .Outlined()
            .With(name => name.MinFontSize = 22)
            .Covering(new Padding(14, 28))
            .Lerped();
        hex._nameGo = hex._nameText.SceneObject;

        var cost = Chip(Alignment.BottomLeft, 2);
        hex._manaGo = cost.SceneObject;
        hex._manaCostImage = cost.Icon("mana_default", 30);
        hex._manaCostText = cost.Label(size: 36).Bold().OneLine().Lerped();
        var stock = Chip(Alignment.BottomRight, -2);
        hex._chargeGo = stock.SceneObject;
        hex._chargesText = stock.Label(size: 36).Bold().OneLine().Lerped();

        var hotkey = hex.KeyCap(Alignment.TopLeft);
        (hex._hotkeyText, hex._hotkeyGo) = (hotkey.Lerped(), hotkey.Holder.SceneObject);
        hex._usageIconImage = hex.Icon().At(Alignment.TopRight, 40, 40, y: 4);
        hex._usageGo = hex._usageIconImage.SceneObject;
        hex._tooltipLayout = hex.Row(4, Alignment.Center).Across(Alignment.Top, 32, y: 36);
        var lamps = hex.Row(2, Alignment.Center).Named("debug").Across(Alignment.Top, 18, y: 64);
        // The order here is the order of _debugImages, so the hourglass fills two separate places,
        // indexes 3 and 4. Eight icons of 18 with seven gaps of 2 take 158, which fits the smaller
        // button's 172.
        string[] obstacles =
        [
            "pin",
            "crosshair_normal",
            "question",
            "hourglass",
            "hourglass",
            "person",
            "lock",
            "close",
        ];
        hex._debugImages = [.. obstacles.Select(icon => lamps.Icon(icon, 18, Theme.Gold))];
        hex._crier = hex.Picture(null, Color.Clear).Named("target").Crier();

        Image Chip(Alignment corner, float x) =>
            hex.Picture("pill", Theme.Night).At(corner, 80, 48, x, -16).AsRow(2, align: Alignment.Center);
    }
}
