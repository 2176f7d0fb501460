namespace Vexar.Assets;

/// <summary>The ten keys of the device's dial. Their notes share a scale, so any number that is dialled is a tune.</summary>
internal sealed class DialNodes : IAssetSource
{
    private static readonly (ZedozKabbalahNodeType Type, Color Color, Color Text, Sprite Sign, string Note)[] Nodes =
    [
        (
            ZedozKabbalahNodeType.PhilosophersStone,
            Palette.KabbalahColorPhilosophersStone,
            Palette.KabbalahTextColorPhilosophersStone,
            Mote.Shard,
            "G5"
        ),
        (ZedozKabbalahNodeType.Moon, Palette.KabbalahColorMoon, Palette.KabbalahTextColorMoon, Mote.Moon, "E5"),
        (ZedozKabbalahNodeType.Sun, Palette.KabbalahColorSun, Palette.KabbalahTextColorSun, Mote.Bang, "D5"),
        (ZedozKabbalahNodeType.Body, Palette.KabbalahColorBody, Palette.KabbalahTextColorBody, Mote.Bone, "C5"),
        (ZedozKabbalahNodeType.Spirit, Palette.KabbalahColorSpirit, Palette.KabbalahTextColorSpirit, Mote.Ghost, "A4"),
        (ZedozKabbalahNodeType.Soul, Palette.KabbalahColorSoul, Palette.KabbalahTextColorSoul, Mote.Heart, "G4"),
        (ZedozKabbalahNodeType.Air, Palette.KabbalahColorAir, Palette.KabbalahTextColorAir, Mote.Spiral, "E4"),
        (ZedozKabbalahNodeType.Water, Palette.KabbalahColorWater, Palette.KabbalahTextColorWater, Mote.Drop, "D4"),
        (ZedozKabbalahNodeType.Fire, Palette.KabbalahColorFire, Palette.KabbalahTextColorFire, Mote.Flame, "C4"),
        (ZedozKabbalahNodeType.Earth, Palette.KabbalahColorEarth, Palette.KabbalahTextColorEarth, Mote.Leaf, "A3"),
    ];

    public void Register(AssetRegistrar assets)
    {
        foreach (var (type, color, text, sign, note) in Nodes)
        {
            var name = type.ToString().ToSnakeCase();
            assets.OneShot(
                $"dial_{name}_fxi",
                fx => fx.Upright().In(color.Paled(0.4f)).Wave(Mote.Ring, 1.6f).Burst(sign, 7)
            );
            assets.Effect(
                $"dial_{name}",
                Loudness.Soft,
                s => s.Play(Instruments.Chip, note, 0.1f).Play(Instruments.Bell, note, gain: 0.6f)
            );
            assets.Data(
                $"{name}_kabbalah_node",
                () =>
                    new KabbalahNodeManifest
                    {
                        NodeType = type,
                        Color = color,
                        TextColor = text,
                        LineColor = color.Paled(0.4f),
                        Icon = GameAssets.Key(Folders.Sprite, $"kabbalah_node_{name}"),
                        IconWithPadding = GameAssets.Key(Folders.Sprite, $"kabbalah_node_{name}_padded"),
                        DialSound = GameAssets.Key(Folders.SoundsSfx, $"dial_{name}"),
                        DialFxi = GameAssets.Key(Folders.Prefab, $"dial_{name}_fxi"),
                    }
            );
        }
    }
}
