namespace Vexar.Assets;

public static partial class Kit
{
    /// <summary>The place of an item's model, which an item in the interface fits to the stand's size.</summary>
    public static UiTransform ItemStand(this Component parent, float side) =>
        parent.Box("item").At(Alignment.Center, side, side);

    /// <summary>A currency's model and its amount, side by side.</summary>
    public static CurrencyWidget Currency(this Component parent, Color? color = null) =>
        parent.Box("currency").Add<CurrencyWidget>().Dressed(color ?? Theme.Text);

    /// <summary>The eye that opens the map's navigation.</summary>
    public static MapCharacterStatusWidget Eye(this Component parent, float side = 200)
    {
        var eye = parent.Box("eye").Sized(side).Add<MapCharacterStatusWidget>();
        eye._footprintLerper = eye.Add<EngineUiFootprintLerper>();
        eye._mandalaLerper = eye.Picture("sigil", Theme.Edge).Covering(-40).Spinning(-20).Fader();
        var face = eye.Picture("button_round", Theme.Edge);
        var (closed, open) = (face.Picture("ui_eye_happy").Covering(24), face.Picture("ui_eye_normal").Covering(24));
        (eye._eyeClosedLerper, eye._eyeOpenLerper) = (closed.Fader(), open.Fader());
        (eye._bgExposureLerper, eye._crier) = (face.Exposer(), face.KeyStopped(face.Crier()));
        (eye._eyeClosedExposureLerper, eye._eyeOpenExposureLerper) = (closed.LitExposer(), open.LitExposer());
        eye._particles = [eye.OpenEyeMotes(side)];
        return eye;
    }

    // A few motes of light that well up about the open eye's rim and drift away from it, just in front of it and carried
    // along as it moves. An emitter's ring lies across its up axis, which in the interface points up the screen, so it
    // is turned to face the interface's camera: left lying, it would show edge on, as a line through the eye.
    private static ParticleEmitter OpenEyeMotes(this MapCharacterStatusWidget eye, float side)
    {
        var place = eye.Transform.Child("motes").At(0, 0, -320).OnLayer(Layers.Ui3d);
        place.LocalRotation = Quaternion.FromEuler(-90, 0, 0);
        var motes = place
            .SceneObject.AddParticles(
                new Material(WorldShaders.Unlit, "eye motes") { State = RenderState.Additive },
                Mote.Glow
            )
            .Attached()
            .Stream(10)
            .From(EmitterShape.Ring, side * 0.75f)
            .Flying((20, 45))
            .Living((1.4f, 2.4f))
            .Sized((34, 56), 0.5f)
            .Colored((Theme.Edge.Paled(0.5f), Hues.Bone))
            .FadingInAndOut();
        motes.PlaysOnEnable = false;
        (motes.Renderer.SortingLayer, motes.Renderer.SortingOrder) = (SortingLayer.Ui, 1);
        return motes;
    }

    /// <summary>Brightens an image through its material's exposure, which lights it beyond its own colours.</summary>
    private static ImageBlockFloatLerper LitExposer(this Image image)
    {
        var block = image.Add<ImagePropBlock>(block => block._image = image);
        return image.Add<ImageBlockFloatLerper>(lerper =>
            (lerper._target, lerper._floatPropertyName) = (block, "_Exposure")
        );
    }

    internal static T Dressed<T>(this T currency, Color color, float size = Theme.HeadingSize, bool outlined = false)
        where T : CurrencyWidget
    {
        currency.AsRow(align: Alignment.Center);
        currency._anatomyRoot = currency.Box("stand").Sized(1.5f * size).ItemStand(1.5f * size);
        var label = currency.Label(size: size).Bold().OneLine().Colored(color);
        if (outlined)
            label.Outlined();
        var text = label.Lerped();
        currency._quantityText = text;
        currency._quantityScaleLerper = text.Add<TransformVectorScaleLerper>();
        return currency;
    }
}
