namespace Vexar.Assets;

/// <summary>The faces of the people on the Zedoz who have no body on the map, as small pixel pictures.</summary>
internal sealed class ContactPortraits : IAssetSource
{
    public const string MadameOona = "portrait_madame_oona";
    public const string BrotherGris = "portrait_brother_gris";

    // A fortune teller in a violet headscarf with a gold coin on her brow, one eye half shut as if she knew.
    private static readonly string[] Oona =
    [
        "................",
        ".....vvvvvv.....",
        "...vvvvvvvvvv...",
        "..vvvvvggvvvvv..",
        "..vvvvvggvvvvv..",
        "..vvssssssssvv..",
        "..vsssssssssssv.",
        "..vs##sssss##sv.",
        "..vsi#sssss-#sv.",
        "..vssssssssssvv.",
        "...sssssbbsss...",
        "...ssssppppss...",
        "....ssssssss....",
        "...vvvssssvvv...",
        "..vvvvvvvvvvvv..",
        ".vvvvvvvvvvvvvv.",
    ];

    // A monk in a grey hood, his eyes shut in the middle of a count, chalk marks on his cheek.
    private static readonly string[] Gris =
    [
        "................",
        ".....tttttt.....",
        "...tttttttttt...",
        "..tttTTTTTTttt..",
        "..ttTssssssTtt..",
        "..tTssssssssTt..",
        "..tTs##ss##sTt..",
        "..tTssssssssTt..",
        "..tTswwsssssTt..",
        "..tTswwssbssTt..",
        "..tTssss##ssTt..",
        "..ttTssssssTtt..",
        "..tttTTTTTTttt..",
        "...tttttttttt...",
        "..tttttttttttt..",
        ".tttttttttttttt.",
    ];

    public void Register(AssetRegistrar assets)
    {
        assets.Texture(MadameOona, () => MaterialAssets.Portrait(Oona, Hue));
        assets.Texture(BrotherGris, () => MaterialAssets.Portrait(Gris, Hue));
    }

    private static Color Hue(char letter) =>
        letter switch
        {
            'v' => Hues.Violet,
            'g' => Hues.Gold,
            's' => Hues.Sand,
            'b' => Hues.Wood,
            'p' => Hues.Pink,
            'i' => Hues.Ice,
            '-' => Hues.Ink,
            't' => Hues.Stone,
            'T' => Hues.Iron,
            'w' => Hues.Bone,
            '#' => Hues.Ink,
            _ => Color.Clear,
        };
}
