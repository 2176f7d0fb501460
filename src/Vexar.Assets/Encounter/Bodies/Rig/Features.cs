namespace Vexar.Assets;

/// <summary>The shapes that bodies have in common, so that they look like one family.</summary>
public static class Features
{
    extension(MeshBuilder m)
    {
        /// <summary>A ball stretched to the given radii.</summary>
        public MeshBuilder Blob(Vector3 centre, Vector3 radii, Paint paint, float roll = 0)
        {
            var isLarge = radii.Length() > 0.35f;
            return m.Group(blob =>
                blob.At(centre, new(0, 0, roll), radii).Ball(1, isLarge ? 10 : 6, isLarge ? 6 : 4, paint)
            );
        }

        public MeshBuilder Blob(Vector3 centre, float radius, Paint paint) =>
            m.Blob(centre, new Vector3(radius), paint);

        /// <summary>A box around its centre.</summary>
        public MeshBuilder Block(Vector3 centre, Vector3 size, Paint paint, float roll = 0) =>
            m.Group(turned =>
                turned.At(centre, new(0, 0, roll)).Group(block => block.At(0, -size.Y / 2, 0).Box(size, paint))
            );

        /// <summary>A pair of dark button eyes, each with a glint. The place is the right one's.</summary>
        public MeshBuilder ButtonEyes(Vector3 place, float size) =>
            m.Mirrored(eye =>
                eye.Blob(place, new Vector3(0.75f, 1, 0.5f) * size, Hues.Ink)
                    .Blob(place + new Vector3(0.1f, 0.4f, 0.4f) * size, size * 0.28f, Color.White.Glowing())
            );

        /// <summary>A pair of bulging eyes with pupils. The place is the right one's.</summary>
        public MeshBuilder GoggleEyes(Vector3 place, float size, Color white) =>
            m.Mirrored(eye => eye.Blob(place, new Vector3(1, 1.1f, 0.7f) * size, white.Glowing(0.6f)))
                .ButtonEyes(place + new Vector3(-0.15f, 0, 0.55f) * size, size * 0.6f);

        /// <summary>A pair of brows that meet in a frown. The place is the right one's.</summary>
        public MeshBuilder Frown(Vector3 place, float width, Paint paint) =>
            m.Mirrored(brow => brow.Block(place, new Vector3(1, 0.28f, 0.5f) * width, paint, roll: 20));

        /// <summary>A scalloped wing that spreads to the right of its joint.</summary>
        public MeshBuilder BatWing(Vector3 joint, float span, Color web, Color bone) =>
            m.Group(wing =>
                wing.At(joint, new(0, 20, 0), new(span))
                    .Slab(
                        [
                            new(0, 0),
                            new(0.5f, 0.55f),
                            new(1, 0.1f),
                            new(0.7f, 0.08f),
                            new(0.62f, -0.25f),
                            new(0.38f, -0.08f),
                            new(0.2f, -0.32f),
                        ],
                        0.04f,
                        web
                    )
                    .Tube([new(0, 0, 0), new(0.5f, 0.57f, 0), new(1.05f, 0.08f, 0)], 0.07f, 0.02f, 4, bone)
            );
    }
}
