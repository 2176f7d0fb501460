namespace Vexar.Assets;

/// <summary>
/// The conclave: five areas of one level. The story walks from the field through the oubliette, the kitchen and the
/// duck disco to the chapel, where the board is and the fight; then the chapel crumbles and the field sees the end.
/// Each area lies far enough from the board that the bent horizon hides it while another is shown.
/// </summary>
internal sealed class ConclaveLevel : IAssetSource
{
    public const string Scene = "Scenes/level_wcc_conclave";
    public const string EnvMap = "EnvMapConclave";

    private static readonly Vector3 FieldAt = new(-220, 0, 0);
    private static readonly Vector3 OublietteAt = new(220, 0, 0);
    private static readonly Vector3 KitchenAt = new(0, 0, -220);
    private static readonly Vector3 DiscoAt = new(0, 0, 220);

    // The alignment hangs this far over the flattened area; the horizon lowers it by about half its height.
    private static readonly Vector3 AlignmentOffset = new(0, 24, 45);
    private const float AlignmentSink = 12;

    public void Register(AssetRegistrar assets)
    {
        assets.Data(EnvMap, ConclaveLook);
        assets.Level(Scene, root => LevelBuilder.Build(root, _ => { }, Script));
    }

    private static void Script(LevelGraph graph, Transform root)
    {
        var nodes = graph.Transform;
        var intro = nodes.Find("intro")!.Get<IntroEfgNode>()!;
        var combat = nodes.Find("combat")!.Get<CombatEfgNode>()!;
        var victory = nodes.Find("victory")!.Get<OutroVictoryEfgNode>()!;

        var rig = root.Child<WccConclaveLevelRig>("rig");
        Alignment(rig, root.Child("grand_alignment"));
        rig.ConclaveSkybox = ConclaveSky();
        rig.ConclaveEnvMap = GameAssets.Data<VexarEnvMap>(EnvMap);
        var view = rig.GrandAlignmentGo.Transform.Child("view");
        view.LocalPosition = new(0, -AlignmentSink, 0);
        rig.Field = ConclaveAreas.Field(Area<WccConclaveFieldLevelRig>(root, "field", FieldAt));
        rig.Oubliette = ConclaveAreas.Oubliette(Area<WccConclaveOublietteLevelRig>(root, "oubliette", OublietteAt));
        rig.Kitchen = ConclaveAreas.Kitchen(Area<WccConclaveKitchenLevelRig>(root, "kitchen", KitchenAt), view);
        rig.Disco = ConclaveAreas.Disco(Area<WccConclaveDiscoLevelRig>(root, "disco", DiscoAt), view);
        rig.Chapel = ConclaveAreas.Chapel(Area<WccConclaveChapelLevelRig>(root, "chapel", Vector3.Zero), view);
        Conclave.SwitchTo(rig, rig.Field);

        // Field, oubliette, kitchen, disco and chapel, the title card and the fight; then the chapel falls, the
        // field sees the end, and the victory.
        var fieldIntro = Node<WccConclaveIntroFieldEfgNode>(nodes, "field_intro", node => node._rig = rig);
        var oubliette = Node<WccConclaveIntroOublietteEfgNode>(nodes, "oubliette_intro", node => node._rig = rig);
        var kitchen = Node<WccConclaveIntroKitchenEfgNode>(nodes, "kitchen_intro", node => node._rig = rig);
        var disco = Node<WccConclaveIntroDiscoEfgNode>(nodes, "disco_intro", node => node._rig = rig);
        var chapel = Node<WccConclaveIntroChapelEfgNode>(nodes, "chapel_intro", node => node._rig = rig);
        var crumble = Node<WccConclaveOutroChapelEfgNode>(nodes, "chapel_outro", node => node._rig = rig);
        var fieldOutro = Node<WccConclaveOutroFieldEfgNode>(nodes, "field_outro", node => node._rig = rig);
        graph._initialNode = fieldIntro;
        (fieldIntro._nextNode, oubliette._nextNode, kitchen._nextNode) = (oubliette, kitchen, disco);
        (disco._nextNode, chapel._nextNode) = (chapel, intro);
        combat._onVictoryNode = crumble;
        (crumble._nextNode, fieldOutro._nextNode) = (fieldOutro, victory);
    }

    private static T Node<T>(Transform nodes, string name, Action<T> wire)
        where T : SequenceEfgNode, new()
    {
        var node = nodes.Child<T>(name);
        wire(node);
        return node;
    }

    private static T Area<T>(Transform root, string name, Vector3 at)
        where T : LevelRig, new()
    {
        var area = root.Child<T>(name);
        area.Transform.Position = at;
        return area;
    }

    /// <summary>Four planets that come into line over the conclave, and the beam that joins them when it is near.</summary>
    private static void Alignment(WccConclaveLevelRig rig, Transform at)
    {
        at.Add<HangsOverHorizonOrigin>().Offset = AlignmentOffset;
        rig.GrandAlignmentGo = at.SceneObject;
        rig.GrandAlignmentCentreT = at.Child("centre").SceneObject;
        (Color Hue, float Size)[] planets =
        [
            (Hues.Ember, 2.6f),
            (Hues.Sea, 3.4f),
            (Hues.Violet, 4.2f),
            (Hues.Mint, 2.2f),
        ];
        at.Model(
            "planets",
            m =>
            {
                for (var i = 0; i < planets.Length; i++)
                {
                    var (hue, size) = planets[i];
                    m.Blob(new((i - 1.5f) * 9, (i % 2) * 2.2f - 1, 0), size, hue.Glowing(0.55f));
                }
                m.At(new Vector3(4.5f, -1, 0), new(70, 0, 20)).Ring(6.2f, 0.3f, 16, Hues.Gold.Glowing(0.4f));
            }
        );
        var beam = at.Model(
            "beam",
            m =>
                m.Rod(new(-16, -0.5f, 0.5f), new(16, 0.5f, 0.5f), 0.7f, 0.7f, 8, Hues.Gold.Glowing())
                    .At(0, 0, 0.6f)
                    .Star(7, 8, 0.2f, Color.White.Glowing(0.8f))
        );
        rig.GrandAlignmentAdvancedGos = [beam.SceneObject];
        beam.SceneObject.SetActive(false);
    }

    /// <summary>A sickly sky of the pocket dimension: violet above, a green glow at the rim, and no clouds to speak of.</summary>
    private static Material ConclaveSky()
    {
        var sky = new Material(WorldShaders.Sky, "conclave_sky");
        sky.SetTexture(ShaderProperty.Id("_ColorTex"), SkyRamp());
        sky.SetFloat("_CloudScale", 2.4f);
        sky.SetFloat("_CloudHeightOffset", 0.05f);
        sky.SetVector(ShaderProperty.Id("_CloudColor"), new(0.75f, 0.55f, 0.95f, 1));
        return sky;
    }

    private static VexarEnvMap ConclaveLook() =>
        new()
        {
            SunEuler = new(38, 120, 0),
            MainColor = new(0.95f, 0.8f, 1, 1),
            UpColor = Hues.Violet.Paled(0.3f),
            RightColor = Hues.Pink.Paled(0.35f),
            RightScale = 0.8f,
            LeftColor = Hues.Plum.Paled(0.2f),
            LeftScale = 0.8f,
            DownColor = Hues.Ink.Paled(0.2f),
            FogStartColor = Hues.Violet.Paled(0.2f),
            FogEndColor = Hues.Slime.Shaded(0.2f),
            FogZStart = 0.3f,
            Skybox = new() { SkyColorTexs = [SkyRamp()], SkyCloudColor = new(0.75f, 0.55f, 0.95f, 1) },
        };

    private static PixelTexture SkyRamp() =>
        PixelTexture.FromFunction(
            1,
            64,
            place =>
                Color.Mix(
                    Color.Mix(Hues.Slime.Paled(0.2f), Hues.Violet, place.Y * 2.4f),
                    Hues.Ink,
                    place.Y * 1.6f - 0.6f
                ),
            "conclave_sky_ramp"
        );
}
