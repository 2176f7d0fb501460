/*
 * Goes through four named colours and registers a shell, a starfish and a coral in each, twelve
 * props in all. The colour's name becomes part of the prefab's name, and the _a ending is written
 * out because Prop, unlike Props, adds none.
 */
namespace Vexar.Assets;

/// <summary>The shells, starfish and corals of shores and shallows, each in four colours.</summary>
internal sealed class ShoreProps : IAssetSource
{
    private static readonly (string Name, Color Color)[] Colors =
    [
        ("pink", Hues.Pink),
        ("red", Hues.Blood),
        ("purple", Hues.Violet),
        ("yellow", Hues.Gold),
    ];

    public void Register(AssetRegistrar assets)
    {
        foreach (var (name, color) in Colors)
        {
            assets.Prop($"prop_env_seashell_{name}_a", m => Shell(m, color));
            assets.Prop(
                $"prop_playable_starfish_{name}_a",
                m => m.At(new(0, 0.12f, 0), new(90, 0, 0)).Star(0.8f, 5, 0.25f, color)
            );
            assets.Prop($"prop_deep_coral_{name}_a", m => Coral(m, color));
        }
    }

    private static void Shell(MeshBuilder m, Color color)
    {
        // Five ribs fan out from one hinge, at -40, -20, 0, 20 and 40 degrees. In C# -1 % 2 is -1,
        // so comparing with 0 is what makes both odd ribs pale.
        for (var rib = -2; rib <= 2; rib++)
            m.At(new(0, 0.1f, -0.4f), new(0, rib * 20, 0))
                .Rod(Vector3.Zero, new(0, 0.1f, 1), 0.06f, 0.22f, 5, rib % 2 == 0 ? color : color.Paled(0.5f));
    }

    /// <summary>
    /// The arms start on the trunk's axis, so their roots are hidden inside it.
    /// </summary>
    private static void Coral(MeshBuilder m, Color color) =>
        m.Column(0.35f, 0.14f, 3.2f, 5, color)
            .Around(
                4,
                arm =>
                    arm.Tube(
                        [new(0, 0.6f, 0), new(0, 1.3f, 0.9f), new(0.2f, 2.6f, 1.1f)],
                        0.25f,
                        0.12f,
                        4,
                        color.Paled(0.2f)
                    )
            );
}
