namespace Vexar.Assets;

/// <summary>The ten keys of the device's dial. Their notes share a scale, so any number that is dialled is a tune.</summary>
internal sealed class DialNodes : IAssetSource
{
    // The keypad is a dark screen, so every symbol is drawn in a light enough shade of its colour to read on it, and
    // a lit symbol's ink is the night itself.
    private static readonly (ZedozKabbalahNodeType Type, string Color, Sprite Sign, string Note)[] Nodes =
    [
        (ZedozKabbalahNodeType.PhilosophersStone, "#FFFFFF", Mote.Shard, "G5"),
        (ZedozKabbalahNodeType.Moon, "#C3C7DB", Mote.Moon, "E5"),
        (ZedozKabbalahNodeType.Sun, "#FFE066", Mote.Bang, "D5"),
        (ZedozKabbalahNodeType.Body, "#6F92F2", Mote.Bone, "C5"),
        (ZedozKabbalahNodeType.Spirit, "#6CC4F0", Mote.Ghost, "A4"),
        (ZedozKabbalahNodeType.Soul, "#FF5A4E", Mote.Heart, "G4"),
        (ZedozKabbalahNodeType.Air, "#A3A6F5", Mote.Spiral, "E4"),
        (ZedozKabbalahNodeType.Water, "#D8B337", Mote.Drop, "D4"),
        (ZedozKabbalahNodeType.Fire, "#EF912E", Mote.Flame, "C4"),
        (ZedozKabbalahNodeType.Earth, "#3FCB8B", Mote.Leaf, "A3"),
    ];

    public void Register(AssetRegistrar assets)
    {
        foreach (var (type, hex, sign, note) in Nodes)
        {
            var color = ColorMore.ColorFromHex(hex);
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
                        TextColor = Theme.Night,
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
