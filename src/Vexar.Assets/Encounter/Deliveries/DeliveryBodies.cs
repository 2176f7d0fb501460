/*
 * Builds the prefabs of delivery bodies: each builder adds a chassis component to the root, then
 * the collision volumes and meshes its kind needs. Volumes and Trigger make the colliders as
 * children and pass their criers on as the source of contacts. Meshes go through Tinted, or
 * through Lit, which calls it with the glow material. Both need the chassis made first, since they
 * append each part's stylable to its _stylables.
 */
namespace Vexar.Assets;

/// <summary>The bodies of shots, beams, fields, swings and ground patches. Each is drawn in its hex's colours.</summary>
internal sealed class DeliveryBodies : IAssetSource
{
    private static readonly Color Haze = new(0.3f, 0.3f, 0.3f);
    /// <summary>
    /// A quarter turn about X carries a shape's Y onto Z: the bolt's lathe point at height 0.45
    /// becomes its nose at z = 0.45, and the one at -0.75 its tail.
    /// </summary>
    private static readonly Vector3 AlongZ = new(90, 0, 0);

    public void Register(AssetRegistrar assets)
    {
        assets.Prefab(nameof(IAppPrefabRepo.DefaultDeliveryChassis), Bolt);
        // Collides like the bolt but gets no mesh and no _look here. The lambda drops the chassis
        // that Projectile returns.
        assets.Prefab("delivery_unseen", root => Projectile(root));
        assets.Prefab("delivery_interpolated", root => root.Add<InterpolatedProjectileChassis>());
        assets.Prefab("delivery_beam", Beam);
        assets.Prefab("delivery_field", Field);
        assets.Prefab("delivery_melee", Melee);
        assets.Prefab("delivery_board_entity", Patch);
    }

    private static KinematicProjectileChassis Projectile(Transform root)
    {
        var body = root.Add<KinematicProjectileChassis>();

        // Walls only stop the very middle of a shot, so that a large one can skim the floor.
        var (pawns, _) = Volumes<SphereCollider>(root, geometry => geometry.Radius = 0.05f);
        // Only the pawn sphere gets a scaler; the wall sphere has none and keeps the radius set
        // above.
        body._colliderScaler = pawns.Add<SphereColliderScaler>();
        return body;
    }

    private static void Bolt(Transform root)
    {
        var body = Projectile(root);
        // The meshes hang under a child of their own while the volumes hang under the root, so
        // turning or scaling the look leaves the colliders alone.
        var look = body._look = root.Child("look");
        Tinted(
            body,
            look.Model(
                "core",
                mesh =>
                    mesh.At(Vector3.Zero, AlongZ)
                        .Lathe(
                            [new(0, -0.75f), new(0.2f, -0.1f), new(0.26f, 0.12f), new(0, 0.45f)],
                            6,
                            Color.White.Glowing(0.7f)
                        )
            )
        );
        Lit(
            body,
            look,
            "halo",
            mesh =>
                mesh.At(Vector3.Zero, AlongZ)
                    .Lathe(
                        [new(0, -1.5f), new(0.36f, -0.2f), new(0.44f, 0.15f), new(0.3f, 0.42f), new(0, 0.58f)],
                        8,
                        Haze
                    )
        );
    }

    private static void Beam(Transform root)
    {
        var body = root.Add<BeamChassis>();
        Tinted(
            body,
            root.Model("core", mesh => mesh.Rod(Vector3.Zero, Vector3.Forward, 0.06f, 0.1f, 6, Color.White.Glowing()))
        );
        Lit(
            body,
            root,
            "halo",
            mesh =>
                mesh.Rod(Vector3.Zero, Vector3.Forward, 0.12f, 0.2f, 8, Haze)
                    .Rod(Vector3.Zero, Vector3.Forward, 0.2f, 0.32f, 8, Haze)
        );
    }

    private static void Field(Transform root)
    {
        var body = root.Add<FieldChassis>();
        root.Add<RigidBody>().IsScripted = true;
        // A field has one trigger, which meets pawns, and no wall volume, so its crier goes
        // straight to the chassis without StrikingVolumes.
        body._triggerCrier = Trigger<SphereCollider>(root, "area", Layers.PawnGeometryMask).Add<TriggerCrier>();
        Lit(body, root, "dome", mesh => mesh.Ball(0.5f, 16, 10, Haze));
        Tinted(
            body,
            root.Model(
                "rim",
                mesh =>
                    mesh.At(0, 0.02f, 0)
                        .Ring(0.5f, 0.012f, 24, Color.White.Glowing())
                        .Around(6, stud => stud.At(0.5f, 0, 0).Crystal(0.022f, 0.13f, 4, Color.White.Glowing()))
            )
        );
    }

    private static void Melee(Transform root)
    {
        var body = root.Add<MeleeChassis>();
        var (pawns, geometry) = Volumes<BoxCollider>(root);
        (body._pawnCollider, body._colliderScalers) = (
            pawns,
            [pawns.Add<MeleeColliderScaler>(), geometry.Add<MeleeColliderScaler>()]
        );

        var look = body._look = root.Child("look");
        Vector2[] blade =
        [
            new(0, 0.15f),
            new(0.05f, 0.45f),
            new(0.03f, 0.75f),
            new(-0.12f, 1),
            new(-0.06f, 0.72f),
            new(-0.04f, 0.45f),
        ];
        // Ends at the blade's tip, (-0.12, 1), and bulges to x = 0.55 on one side, so the haze
        // trails from the edge. Move the tip in both outlines together.
        Vector2[] wake = [new(0, 0.2f), new(0.3f, 0.45f), new(0.55f, 0.72f), new(0.25f, 0.93f), new(-0.12f, 1)];
        Tinted(
            body,
            look.Model("blade", mesh => mesh.At(Vector3.Zero, AlongZ).Slab(blade, 0.04f, Color.White.Glowing()))
        );
        Lit(body, look, "wake", mesh => mesh.At(Vector3.Zero, AlongZ).Slab(wake, 0.01f, Haze));
    }

    private static void Patch(Transform root)
    {
        var body = root.Add<BoardEntityChassis>();
        // The small disc lies 0.01 above the large one; at one height their surfaces would fight
        // for the same pixels.
        Lit(
            body,
            root,
            "pool",
            mesh => mesh.At(0, 0.03f, 0).Disc(0.46f, 12, Haze).At(0, 0.04f, 0).Disc(0.28f, 6, Haze)
        );
        Tinted(
            body,
            root.Model(
                "sigil",
                mesh =>
                    mesh.At(0, 0.04f, 0)
                        .Ring(0.44f, 0.025f, 12, Color.White.Glowing())
                        .Around(5, thorn => thorn.At(0.27f, 0.03f, 0).Cone(0.06f, 0.24f, 4, Color.White.Glowing(0.5f)))
            )
        );
    }

    /// <summary>
    /// Makes the two triggers of a striking delivery and wires both to StrikingVolumes, which can
    /// then tell pawns from walls by the crier. shapeGeometry runs on the wall volume alone;
    /// without it both keep their default shape.
    /// </summary>
    private static (T Pawns, T Geometry) Volumes<T>(Transform root, Action<T>? shapeGeometry = null)
        where T : Collider, new()
    {
        root.Add<RigidBody>().IsScripted = true;
        var pawns = Trigger<T>(root, "pawn_volume", Layers.PawnGeometryMask);
        // Pawn bits are taken out of the mask, so one pawn is not met by both volumes: a
        // mechanical mask of 0b0111 and a pawn mask of 0b0010 would leave 0b0101. OnLayer here
        // replaces the layer that Trigger set.
        var geometry = Trigger<T>(root, "geometry_volume", Layers.EncounterMechanicalMask & ~Layers.PawnGeometryMask)
            .OnLayer(LayerTable.Named("encounter_delivery_geometry"));
        shapeGeometry?.Invoke(geometry);
        var volumes = root.Add<StrikingVolumes>();
        (volumes._pawnCrier, volumes._geometryCrier) = (pawns.Add<TriggerCrier>(), geometry.Add<TriggerCrier>());
        return (pawns, geometry);
    }

    private static T Trigger<T>(Transform root, string name, int meets)
        where T : Collider, new() =>
        root.Child<T>(name, volume => (volume.IsTrigger, volume.ContactMask) = (true, meets))
            .OnLayer(Layers.EncounterDelivery);

    private static void Lit(AbstractDeliveryChassis body, Transform parent, string name, Action<MeshBuilder> shapes) =>
        Tinted(body, parent.Model(name, shapes, Materials.Glow), StyleColorSource.Mid);

    private static void Tinted(
        AbstractDeliveryChassis body,
        Renderer part,
        StyleColorSource shade = StyleColorSource.Bright
    )
    {
        part.OnLayer(Layers.Fx).Add<InstancedPropBlock>();
        var stylable = part.Add<ComplexMaterialStylable>();
        stylable._styleMap = new(new MatStyleMap.ShaderColorPropStyle(colorSource: shade));
        // Appends by building a new collection, so _stylables must not be null. Two calls leave
        // two entries in call order; plain assignment would keep just the last part, and the
        // others would miss the hex's colours.
        body._stylables = [.. body._stylables, stylable];
    }
}
