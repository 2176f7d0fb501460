/*
 * Builds a small duck from a few blobs on the rig: torso with tail, head with beak, wings and
 * legs. The tail cone is drawn as part of the torso, so it has no joint of its own.
 */
namespace Vexar.Assets;

/// <summary>A plump yellow duck with an orange beak, who waddles after the player and fears nothing.</summary>
internal sealed class DuckBody : Body
{
    protected override Gait Gait => Gait.Waddle;

    protected override void Build(BodyRig rig)
    {
        // Shared by body, tail and head; the wings take a slightly darker shade so that they stand
        // out against the body.
        var feathers = Hues.Gold.Paled(0.25f);
        // The foot's centre is at 0.02 and its half-height is 0.02, so it rests exactly on the
        // floor at zero.
        rig.Torso(
                0.25f,
                m =>
                    m.Blob(new(0, 0.42f, -0.04f), new Vector3(0.32f, 0.28f, 0.4f), feathers)
                        .Group(tail =>
                            tail.At(new Vector3(0, 0.52f, -0.42f), new(-40, 0, 0)).Cone(0.12f, 0.2f, 5, feathers)
                        )
            )
            .Head(
                new(0, 0.62f, 0.2f),
                m =>
                    m.Blob(new(0, 0.86f, 0.24f), 0.2f, feathers)
                        .ButtonEyes(new(0.09f, 0.92f, 0.4f), 0.05f)
                        .Blob(new(0, 0.82f, 0.46f), new Vector3(0.11f, 0.04f, 0.12f), Hues.Ember)
            )
            .Wings(
                new(0.3f, 0.46f, 0),
                m => m.Blob(new(0.3f, 0.46f, -0.04f), new Vector3(0.08f, 0.16f, 0.26f), feathers.Shaded(0.1f))
            )
            .Legs(
                new(0.12f, 0.22f, 0),
                m =>
                    m.Rod(new(0.12f, 0.22f, 0), new(0.12f, 0.03f, 0.02f), 0.03f, 0.03f, 4, Hues.Ember)
                        .Blob(new(0.12f, 0.02f, 0.08f), new Vector3(0.07f, 0.02f, 0.1f), Hues.Ember)
            );
    }
}
