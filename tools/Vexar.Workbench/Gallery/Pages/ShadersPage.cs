/*
 * Photographs the sample world by day, with post-processing, with the body effects, in snow and at
 * night, in that order. The pictures share one world and the global shader values, so depth of
 * field, the crowd and the snow are each taken away again before the next picture, while bloom
 * stays on. Night comes last because FallNight puts nothing back.
 */
namespace Vexar.Workbench;

/// <summary>The world shaders under weather, night, post-processing and every effect of a body.</summary>
internal sealed class ShadersPage : GalleryPage
{
    /// <summary>
    /// Each entry is one shader property and the strength it is shown at; the place in the list
    /// decides where its witch stands.
    /// </summary>
    private static readonly (string Property, float Value)[] BodyEffects =
    [
        ("_AnimSpawn", 0.6f),
        ("_AnimAlpha", 0.5f),
        ("_CorpseDissolve", 0.4f),
        ("_InvisibilityScale", 1),
        ("_HitFlashScale", 1),
        ("_AnimBattleDamage", 1),
        ("_LowLifeScale", 1),
        ("_HasteScale", 1),
        ("_WetScale", 1),
        ("_RageScale", 1),
        ("_FragileScale", 1),
        ("_DespairScale", 1),
    ];

    public override void Draw(ScenarioRun run)
    {
        var world = new SampleWorld();
        run.Shot("day");

        world.Effects.Bloom!.IsActive = world.Effects.DepthOfField!.IsActive = true;
        (world.Effects.DepthOfField.FocusDistance, world.Effects.DepthOfField.FocalLength) = (15, 200);
        run.Shot("bloom and depth of field");
        world.Effects.DepthOfField.IsActive = false;

        ShowBodyEffects(run, world);
        ShaderGlobals.Values.SetFloat("_OstrelSnowCover", 1);
        run.Shot("snow");
        ShaderGlobals.Values.SetFloat("_OstrelSnowCover", 0);

        FallNight(world);
        run.Shot("night");
    }

    private static void ShowBodyEffects(ScenarioRun run, SampleWorld world)
    {
        var crowd = new SceneObject("Crowd").Transform;
        foreach (var (index, (property, value)) in BodyEffects.Index())
        {
            // Three to a row, the rows 2.8 apart towards smaller z: index 7 stands at x 0 and z 3
            // - 2 * 2.8 = -2.6.
            var witch = SampleWorld.AddWitch(new((index % 3 - 1) * 2.3f, 0, 3 - index / 3 * 2.8f));
            witch.Transform.SetParent(crowd);
            witch.OwnMaterial.SetFloat(property, value);
            witch.OwnMaterial.SetFloat("_MapUseAutoRange", 0);
        }
        // The world's own witch is hidden for this picture, so that she does not stand among the
        // crowd, and comes back for the snow and the night.
        world.Witch.SceneObject.SetActive(false);
        run.Shot("body effects");
        world.Witch.SceneObject.SetActive(true);
        crowd.SceneObject.DestroyNow();
    }

    private static void FallNight(SampleWorld world)
    {
        var (dusk, dark) = (Color.FromRgb(0x4A3590), Color.FromRgb(0x0B0A2E));
        ShaderGlobals.Values.SetColor("_OstrelMainLightColor", new Color(0.35f, 0.4f, 0.7f));
        foreach (var side in new[] { "Up", "Right", "Down", "Left" })
            ShaderGlobals.Values.SetFloat($"_Ostrel{side}LightScale", 0.3f);
        ShaderGlobals.Values.SetColor("_OstrelFogStartColor", dark.ToLinear());
        ShaderGlobals.Values.SetColor("_OstrelFogEndColor", dusk.ToLinear());
        // A strip one pixel wide holds the sky's gradient: dusk where uv.Y is 0, and a factor of
        // 1, full dark, at two thirds of the way up.
        Atmosphere.Sky!.SetTexture(
            "_ColorTex",
            PixelTexture.FromFunction(1, 32, uv => Color.Mix(dusk, dark, uv.Y * 1.5f))
        );
        Atmosphere.Sky!.SetColor("_CloudColor", dusk);

        var lamp = new SceneObject("Lamp", world.Witch.Transform)
        {
            Transform = { LocalPosition = new(0.8f, 2, -1) },
        }.Add<Light>();
        (lamp.Kind, lamp.Color, lamp.Range, lamp.Intensity) = (LightKind.Point, Color.FromRgb(0xFFC070), 7, 2);
    }
}
