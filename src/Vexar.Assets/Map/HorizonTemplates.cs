/*
 * Registers the two rig prefabs of the horizon and one prop per row of Planets. A row gives a
 * planet its name and colours, while its place in the table decides height, tilt and whether it
 * wears a ring or a moon. Planet shapes the mesh, and the six props share the one Distant
 * material.
 */
namespace Vexar.Assets;

/// <summary>The horizon and the six planets that stand on it.</summary>
internal sealed class HorizonTemplates : IAssetSource
{
    private static readonly (string Name, Color Body, Color Trim)[] Planets =
    [
        ("deep", Hues.Sea, Hues.Mint),
        ("mundane", Hues.Leaf, Hues.Sand),
        ("fell", Hues.Blood, Hues.Ember),
        ("fey", Hues.Pink, Hues.Violet),
        ("peak", Hues.Stone, Hues.Gold),
        ("clouds", Hues.Ice, Hues.Bone),
    ];

    // So far away, the bend of the world would sink a planet and the fog would swallow it.
    private static Material Distant { get; } =
        new Material(WorldShaders.Standard, "planet").With("_OstrelDoHorizon", 0).With("_OstrelFogFactorScale", 0.2f);

    public void Register(AssetRegistrar assets)
    {
        assets.Prefab(nameof(IAppPrefabRepo.EnvHorizonRig), root => root.Add<EnvHorizonRig>());
        assets.Prefab(
            nameof(IAppPrefabRepo.EnvHorizonPlanetRig),
            root =>
            {
                var rig = root.Add<EnvHorizonPlanetRig>();
                rig._pivot = root.Child("pivot");
                // The dolly hangs under the pivot, so turning the pivot carries it along.
                rig._dolly = rig._pivot.Child("dolly");
            }
        );
        // Heights cycle through 0.4, 0.9 and 1.4, and the tilt about z climbs from -35 to 35
        // degrees in steps of 14, so moving a row changes its planet's look. Row 3, "fey", stands
        // at 0.4, tilts by 7 and, being odd, gets a moon.
        foreach (var (index, (name, body, trim)) in Planets.Index())
            assets.Prop(
                $"prop_planet_{name}",
                m =>
                    m.At(new(0, 0.4f + index % 3 * 0.5f, 0), new(-20, 0, index * 14 - 35))
                        .Group(planet => Planet(planet, body, trim, isRinged: index % 2 == 0)),
                Distant
            );
    }

    private static void Planet(MeshBuilder m, Color body, Color trim, bool isRinged)
    {
        m.Ball(0.6f, 12, 8, body.Glowing(0.4f));
        if (isRinged)
            m.At(Vector3.Zero, scale: new(1, 0.2f, 1)).Ring(0.95f, 0.14f, 16, trim.Glowing(0.5f));
        else
            m.At(0.95f, 0.35f, 0).Ball(0.16f, 8, 5, trim.Glowing(0.5f));
    }
}
