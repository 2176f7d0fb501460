/*
 * Photographs the effect templates over dark or green ground, up to 28 to a picture, then four
 * weathers, then four effects placed in interface units. Draw makes one stage and one camera and
 * hands both to ShowWeather and ShowAmongInterface, which set the camera anew for their own
 * pictures. In the first two parts each picture ends by stopping its effects and waiting for the
 * static PresentationStage.PlayingEffects to reach zero, so that nothing plays on into the next
 * one.
 */
using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Presentation;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Every effect template, in rows of four over dark and green ground, and some among the interface.</summary>
internal sealed class EffectsPage : GalleryPage
{
    private const int Columns = 4;
    private const int Rows = 7;
    private const float Cell = 3;

    public override void Draw(ScenarioRun run)
    {
        var stage = new PresentationStage(run.Host);
        var camera = new SceneObject("camera").Transform.Turned(30, 0, 0).Add<Camera>();
        // Backing off along its own forward axis keeps the world's origin in the middle of the
        // picture, whatever the turn. The size is half the height seen: 7 rows of 3 give 10.5.
        camera.Transform.Position = camera.Transform.Forward * -30;
        (camera.IsMain, camera.IsOrthographic, camera.OrthographicSize) = (true, true, Rows * Cell / 2);
        camera.ClearMode = ClearMode.Color;
        var pages = PresentationStage
            .EffectNames.Where(name => !name.StartsWith("horizon", StringComparison.Ordinal))
            .Chunk(Columns * Rows)
            .ToList();
        foreach (var (number, names) in pages.Index())
        {
            camera.BackgroundColor = number % 2 == 0 ? Hues.Ink : Hues.Pine;
            // Sustained effects start first and run for 1.2 seconds, so that they have built up
            // when the others join them; those are caught 0.2 seconds after their start.
            var lasting = names
                .Where(name => GameAssets.Get<SceneObject>(Folders.Prefab, name).Get<SustainedFx>() is not null)
                .ToList();
            var tokens = lasting.ConvertAll(Play);
            run.StepFor(1.2f);
            tokens.AddRange(names.Except(lasting).Select(Play));
            run.StepFor(0.2f);
            run.Shot(names[0]);
            tokens.ForEach(token => token?.Stop());
            run.WaitUntil(() => PresentationStage.PlayingEffects == 0);

            FxsToken? Play(string name)
            {
                // The place in the page gives the cell: index 5 is row 1, column 1, thus (-0.5, 2,
                // 0), and times 3 (-1.5, 6, 0). The camera's rotation lays the grid flat to the
                // view.
                var (row, column) = Math.DivRem(Array.IndexOf(names, name), Columns);
                var place =
                    camera.Transform.Rotation
                    * new Vector3(column - (Columns - 1) / 2f, (Rows - 1) / 2f - row, 0)
                    * Cell;
                return stage.Play(name, new StaticTref(place), new HexStyle(Hues.Ice, Hues.Sea, Hues.Plum));
            }
        }

        ShowWeather(run, stage, camera);
        ShowAmongInterface(run, stage, camera);
    }

    /// <summary>The weathers fill the air around the player, so each is seen at the map's size from where its camera stands.</summary>
    private static void ShowWeather(ScenarioRun run, PresentationStage stage, Camera camera)
    {
        (camera.IsOrthographic, camera.FieldOfView, camera.BackgroundColor) = (false, 47, Hues.Ink);
        (camera.Transform.Position, camera.Transform.Rotation) = (new(0, 3.5f, -16), Quaternion.FromEuler(15, 0, 0));
        foreach (
            var name in (string[])["fxs_weather_rain", "fxs_weather_storm", "fxs_weather_snow", "fxs_weather_blizzard"]
        )
        {
            var token = stage.Fx.Do(
                new AssetId<SustainedFx>(name),
                new(StaticTref.Default, HexStyle.Default, ScalingMode.Override, 100)
            );
            run.StepFor(3);
            run.Shot(name);
            token.StopImmediate();
            run.WaitUntil(() => PresentationStage.PlayingEffects == 0);
        }
    }

    private static void ShowAmongInterface(ScenarioRun run, PresentationStage stage, Camera camera)
    {
        camera.IsOrthographic = true;
        string[] names = ["fxi_ui_click_confirm", "fxi_ui_go_back_exit", "fxi_puff_up_ui", "craft_output_default"];
        (camera.Transform.Position, camera.Transform.Rotation) = (Vector3.UnitZ * -100, Quaternion.Identity);
        // With the size at half the reference height, one world unit matches one unit of the
        // interface. The four effects stand at heights 700, 300, -100 and -500.
        camera.OrthographicSize = Display.ReferenceHeight / 2f;
        foreach (var (index, name) in names.Index())
            stage.Fx.DoUi(
                new AssetId<ImpulseFx>(name),
                new(new StaticTref(Vector3.UnitY * (700 - 400 * index)), HexStyle.Default)
            );
        run.StepFor(0.2f);
        run.Shot("interface");
    }
}
