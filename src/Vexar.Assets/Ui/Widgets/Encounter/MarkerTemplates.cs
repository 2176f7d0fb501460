namespace Vexar.Assets;

/// <summary>Small signs: challenge marks, buffs, thoughts, and the pointer to an attacker.</summary>
internal sealed class MarkerTemplates : IAssetSource
{
    // At the far end of the board a bubble is about two lanes wide, so that a thought takes two lines rather than a
    // tower of single words, and its letters stay as large there as the interface's smallest; nearer, the bubbles
    // look larger. It starts high enough over the head to clear the numbers there and the words above them.
    private const float ThoughtScale = 0.006f;
    private const float BubbleWidth = 520;

    // Just over the health ring: any higher, and a creature on the far row thinks under the gauges.
    private const float BubbleLift = 0.8f / ThoughtScale;

    // How wide the pointer to an attacker is, in the world, before its widget's own scale.
    private const float HitMarkSize = 3.2f;

    public void Register(AssetRegistrar assets)
    {
        Challenge(nameof(IAppWidgetRepo.PinChallengeRatingOne), "star", 48, Theme.Text);
        Challenge(nameof(IAppWidgetRepo.PinChallengeRatingFive), "skull", 64, Theme.Gold);
        Challenge(nameof(IAppWidgetRepo.PinChallengeRatingTen), "skull", 84, Theme.Danger);
        assets.Widget<BuffSessionWidget>(nameof(IAppWidgetRepo.BuffSession), Buff);
        assets.Widget<BaddyThoughtWidget>(nameof(IAppWidgetRepo.BaddyThought), Thought);
        assets.Template(
            Folders.Widget,
            nameof(IAppWidgetRepo.BaddyThoughtCollection),
            root =>
            {
                var sign = Sign(root, 640, ThoughtScale);
                // Over the gauges of the creatures in front as well as over their bodies, which its words ignore.
                sign.Require<Canvas>().SortingOrder = 1;
                root.Add<BaddyThoughtCollectionWidget>()._content = sign.Column(8, Alignment.Bottom)
                    .At(Alignment.Bottom, BubbleWidth, 640, y: 320 + BubbleLift);
            }
        );
        assets.Template(Folders.Widget, nameof(IAppWidgetRepo.EncounterHitMarker), HitMarker);

        void Challenge(string name, string icon, float side, Color color) =>
            assets.Widget<PinChallengeRatingWidget>(name, mark => mark.Sized(side).Icon(icon, side, color));
    }

    private static UiTransform Sign(Transform parent, float side, float scale)
    {
        var sign = UiTransform.Create("canvas", parent).Scaled(scale);
        sign.Add<Canvas>(canvas => canvas.IsInWorld = true);
        sign.Size = new(side);
        return sign;
    }

    private static void HitMarker(Transform root)
    {
        var marker = root.Add<EncounterHitMarkerWidget>();
        marker._billboard = root.Child("billboard");
        // A sprite in the world, tinted through its own property block: the white drawing takes the hit's colour.
        var drawing = Sprites.Get("crosshair_strong");
        var mark = marker
            ._billboard.Child<SpriteRenderer>(
                "mark",
                sprite => (sprite.Sprite, sprite.SharedMaterial) = (drawing, Material.Ui)
            )
            .Turned(0, 180, 0)
            .Scaled(HitMarkSize * drawing.PixelsPerUnit / drawing.Size.X);
        mark.Add<InstancedPropBlock>();
        marker._stylable = mark.Add<ComplexMaterialStylable>();
        marker._stylable._styleMap = new(new MatStyleMap.ShaderColorPropStyle());
    }

    private static void Thought(BaddyThoughtWidget thought)
    {
        // The bubble opens as its rectangle grows, which cuts off what of the plate does not fit yet; its stack keeps
        // each bubble at the height it has.
        thought.OnLayer(Layers.Default).Clipping();
        thought._heightLerper = thought.Add<RectHeightLerper>();
        var bubble = thought
            .Plate(Theme.Text)
            .At(Alignment.Bottom, BubbleWidth, 0)
            .AsColumn(padding: new(Theme.Pad, Theme.Gap))
            .Hugging();
        thought._bubble = bubble.UiTransform;
        var words = bubble.Label(size: 56).Bold().Centered().Colored(Theme.Night);
        // A word too long for the bubble's line makes the text smaller rather than being broken in two.
        (words.KeepsWordsWhole, words.MinFontSize) = (true, 36);
        // A stack that gives way to another can come to stand low, across the cells of the board in front of it.
        bubble.Material = words.Material = Materials.UiOverWorld;
        thought._text = words.Lerped();
    }

    private static void Buff(BuffSessionWidget buff)
    {
        buff.Sized(Theme.Touch).Picture("disc", Theme.Night);
        buff._bgLerper = buff.Picture("disc").Tinter();
        buff._rimImage = buff.Picture("hoop").With(rim => rim.Fill = ImageFill.Clockwise);
        buff._itemFootprint = buff.ItemStand(72);
        buff._selectButton = buff.Picture("hoop_thin").Covering(10).Pressable();
        buff._timeText = buff.Label(size: Theme.SmallSize)
            .Bold()
            .Centered()
            .OneLine()
            .Outlined()
            .At(Alignment.Bottom, 160, 40, y: -32)
            .Lerped();
        buff._encountersRimImage = buff.Picture("disc").At(Alignment.TopRight, 44, 44, 8, 8);
        buff._encountersText = buff
            ._encountersRimImage.Label(size: Theme.SmallSize)
            .Bold()
            .Centered()
            .OneLine()
            .Outlined()
            .Lerped();
    }
}
