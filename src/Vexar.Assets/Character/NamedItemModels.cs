namespace Vexar.Assets;

/// <summary>The low-polygon shapes of the named items, about one unit across.</summary>
internal static class NamedItemModels
{
    // Turns a level ring to face the viewer: a slot looks at an item from the front, and sees a level ring edge on.
    private static readonly Vector3 FaceOn = new(-90, 0, 0);

    public static void MonkeysPaw(MeshBuilder m) =>
        m.At(0, -0.3f, 0)
            .Capsule(0.16f, 0.5f, 6, Hues.Wood)
            .At(0, 0.12f, 0)
            .Ball(0.24f, 6, 4, Hues.Wood)
            .Around(
                5,
                finger => finger.At(new Vector3(0.17f, 0.08f, 0), new(0, 0, -20)).Capsule(0.05f, 0.32f, 5, Hues.Sand)
            );

    public static void Fishhook(MeshBuilder m) =>
        m.Tube(
                [new(0, 0.45f, 0), new(0, -0.1f, 0), new(0.05f, -0.35f, 0), new(0.28f, -0.35f, 0), new(0.3f, -0.1f, 0)],
                0.07f,
                0.03f,
                6,
                Hues.Bone
            )
            .At(0, 0.45f, 0)
            .Ring(0.08f, 0.03f, 8, Hues.Pine);

    // A white cat with a red collar, one paw raised and its coin at the front. It glows with its happiness: softly all
    // over, and its coin brightly. It emits rather than glows, as only emission follows the renderer's value.
    public static void ManekiNeko(MeshBuilder m) =>
        m.At(0, -0.3f, 0)
            .Capsule(0.28f, 0.4f, 8, Hues.Bone.Emitting(0.45f))
            .At(0, 0.2f, 0)
            .Ball(0.25f, 8, 5, Hues.Bone.Emitting(0.45f))
            .Mirrored(ear => ear.At(0.12f, 0.14f, 0).Cone(0.08f, 0.16f, 4, Hues.Pink))
            .Mirrored(eye => eye.At(0.09f, 0.05f, -0.21f).Ball(0.04f, 5, 3, Hues.Ink))
            .At(new Vector3(0.2f, 0.1f, -0.1f), new(0, 0, -30))
            .Capsule(0.06f, 0.32f, 6, Hues.Bone.Emitting(0.45f))
            .At(0, 0.17f, -0.24f)
            .Ball(0.03f, 5, 3, Hues.Pink)
            .At(0, 0.12f, 0)
            .Ring(0.29f, 0.035f, 10, Hues.Blood)
            .At(new Vector3(0, -0.06f, -0.3f), new(-90, 0, 0))
            .Disc(0.09f, 8, Hues.Gold.Emitting());

    // A brass post and a broad arrow with a notched tail: a thin iron post and a sliver of a vane were a dark smudge
    // and an orange line in a slot.
    public static void WeatherVane(MeshBuilder m) =>
        m.Rod(new(0, -0.45f, 0), new(0, 0.42f, 0), 0.05f, 0.05f, 6, Hues.Gold)
            .At(0, 0.42f, 0)
            .Ball(0.07f, 6, 3, Hues.Gold)
            .At(0, 0.22f, 0)
            .Slab(
                [
                    new(0.42f, 0),
                    new(0.2f, 0.16f),
                    new(0.2f, 0.05f),
                    new(-0.24f, 0.05f),
                    new(-0.42f, 0.18f),
                    new(-0.34f, 0),
                    new(-0.42f, -0.18f),
                    new(-0.24f, -0.05f),
                    new(0.2f, -0.05f),
                    new(0.2f, -0.16f),
                ],
                0.06f,
                Hues.Ember
            )
            .At(0, -0.5f, 0)
            .Cone(0.18f, 0.14f, 6, Hues.Stone);

    // A fat stone with a hole worn through it, held up to show the hole, and the ember that wakes in it under a burn.
    public static void AdderStone(MeshBuilder m) =>
        m.At(Vector3.Zero, FaceOn)
            .Ring(0.27f, 0.24f, 7, Hues.Stone)
            .At(new Vector3(0, 0, -0.04f), FaceOn)
            .Ring(0.15f, 0.04f, 7, Hues.Ember.Glowing(0.6f));

    public static void Spike(MeshBuilder m) =>
        m.At(0, -0.45f, 0).Column(0.1f, 0.1f, 0.3f, 6, Hues.Wood).At(0, -0.15f, 0).Cone(0.12f, 0.65f, 5, Hues.Ice);

    public static void DevourerShard(MeshBuilder m) =>
        m.Crystal(0.22f, 0.9f, 5, Hues.Ice)
            .At(new Vector3(0.2f, -0.2f, 0), new(0, 0, 30))
            .Crystal(0.1f, 0.4f, 5, Hues.Sea);

    public static void HandOfGlory(MeshBuilder m) =>
        m.At(0, -0.4f, 0)
            .Capsule(0.18f, 0.35f, 6, Hues.Sand)
            .Around(4, finger => finger.At(0.1f, 0.05f, 0).Capsule(0.05f, 0.32f, 5, Hues.Sand))
            .Around(4, flame => flame.At(0.1f, 0.42f, 0).Cone(0.05f, 0.16f, 4, Hues.Ember.Glowing()));

    public static void AtlantisRing(MeshBuilder m) =>
        m.At(Vector3.Zero, FaceOn)
            .Ring(0.34f, 0.07f, 12, Hues.Gold)
            .At(0, 0.34f, 0)
            .Crystal(0.1f, 0.2f, 6, Hues.Sea.Glowing());

    public static void Scales(MeshBuilder m) =>
        m.Rod(new(0, -0.45f, 0), new(0, 0.35f, 0), 0.03f, 0.03f, 5, Hues.Iron)
            .Rod(new(-0.4f, 0.3f, 0), new(0.4f, 0.3f, 0), 0.02f, 0.02f, 5, Hues.Iron)
            .Mirrored(pan => pan.At(0.4f, 0.05f, 0).Dome(0.14f, 7, Hues.Gold));

    public static void Glamour(MeshBuilder m) =>
        m.Star(0.38f, 6, 0.06f, Hues.Pink.Glowing()).At(0, 0, -0.05f).Ball(0.14f, 6, 4, Hues.Mint);

    // Polished iron with gold rims: the dark iron of the world's gates would vanish into a panel.
    public static void Bracer(MeshBuilder m) =>
        m.At(0, -0.25f, 0)
            .Column(0.3f, 0.26f, 0.5f, 8, Hues.Stone)
            .At(0, -0.27f, 0)
            .Ring(0.3f, 0.03f, 8, Hues.Gold)
            .At(0, 0.23f, 0)
            .Ring(0.27f, 0.03f, 8, Hues.Gold)
            .At(0, 0, -0.3f)
            .Ball(0.08f, 5, 3, Hues.Blood);

    public static void OlympicTorch(MeshBuilder m) =>
        m.At(0, -0.5f, 0)
            .Column(0.06f, 0.12f, 0.7f, 6, Hues.Gold)
            .At(0, 0.2f, 0)
            .Cone(0.16f, 0.35f, 6, Hues.Ember.Glowing());

    public static void RabbitsFoot(MeshBuilder m) =>
        m.At(0, -0.2f, 0)
            .Capsule(0.15f, 0.45f, 6, Hues.Bone)
            .At(0, -0.35f, 0.06f)
            .Ball(0.16f, 6, 4, Hues.Bone)
            .At(0, 0.32f, 0)
            .Ring(0.08f, 0.03f, 8, Hues.Gold);

    /// <summary>A flask, for the items whose power follows a quantity.</summary>
    public static void Phial(Color liquid, MeshBuilder m) =>
        m.At(0, -0.45f, 0)
            .Lathe(
                [new(0, 0), new(0.3f, 0.05f), new(0.32f, 0.35f), new(0.1f, 0.6f), new(0.1f, 0.8f), new(0, 0.8f)],
                8,
                Hues.Ice
            )
            .At(0, -0.3f, 0)
            .Ball(0.24f, 7, 4, liquid.Glowing());

    // A rubber duck with a mean look, side on: red eyes over a wide orange beak, and a flick of a tail.
    public static void RubberDuck(MeshBuilder m) =>
        m.At(new Vector3(0, -0.2f, 0), default, new Vector3(1.3f, 1, 1))
            .Ball(0.3f, 8, 5, Hues.Gold.Paled(0.2f))
            .At(0.22f, 0.18f, 0)
            .Ball(0.19f, 8, 5, Hues.Gold.Paled(0.2f))
            .At(new Vector3(0.44f, 0.13f, 0), new(0, 0, -90), new Vector3(1.4f, 1, 0.8f))
            .Cone(0.08f, 0.2f, 6, Hues.Ember)
            .At(new Vector3(-0.42f, -0.02f, 0), new(0, 0, 55))
            .Cone(0.1f, 0.2f, 5, Hues.Gold.Paled(0.2f))
            .Group(eyes =>
                eyes.At(0.3f, 0.25f, 0.14f)
                    .Ball(0.045f, 5, 3, Hues.Blood.Glowing(0.8f))
                    .At(0.3f, 0.25f, -0.14f)
                    .Ball(0.045f, 5, 3, Hues.Blood.Glowing(0.8f))
            );
}
