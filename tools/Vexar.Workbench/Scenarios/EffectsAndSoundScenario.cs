/*
 * Checks effects and their pools, an environment blend, a camera shake, the music stack and the
 * sound mix, all on one shared PresentationStage. Play runs the five checks in turn, and each
 * moves the run's clock on by steps or waits before it compares what it finds. The order matters
 * where sources are counted or heard: the music check ends by clearing the music, so the listening
 * check that follows mixes its own clip without it.
 */
using Vexar.Core.App;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed class EffectsAndSoundScenario : Scenario
{
    public override string Summary =>
        "Plays every effect, blends two looks, shakes the camera, stacks music, and listens to a sound at two volumes.";

    public override void Play(ScenarioRun run)
    {
        var stage = new PresentationStage(run.Host);
        PlayEveryEffect(run, stage);
        BlendLooks(run, stage);
        ShakeCamera(run, stage);
        StackMusic(run, stage);
        Listen(run, stage);
    }

    private static void PlayEveryEffect(ScenarioRun run, PresentationStage stage)
    {
        var names = PresentationStage.EffectNames.ToList();
        // A template that the start installs gets a pool with one copy made ahead, which the effects' own pools never
        // lend; what is counted is what the play leaves behind.
        var idleBefore = IdleEffects();
        // ConvertAll starts all the effects at once, where a lazy Select would start none until it
        // was read. The wait below then expects as many effects playing as there are names.
        var tokens = names.ConvertAll(name => stage.Play(name, StaticTref.Default, HexStyle.Default));
        run.WaitUntil(() => PresentationStage.PlayingEffects == names.Count);

        // Emitters may show their first particle at different moments, so each is struck off once
        // it has been seen with one. Asking for particles from all of them in the same frame could
        // fail for short bursts.
        var unseen = Scenes.FindAll<ParticleEmitter>().ToList();
        run.WaitUntil(() =>
        {
            unseen.RemoveAll(emitter => emitter.Count > 0);
            return unseen.Count == 0;
        });
        // An effect that gave no token has to end by itself, while one with a token plays until it
        // is stopped. If 3 of 10 effects gave tokens, this waits until 3 are left, and the Stop
        // calls then bring the count to 0.
        run.WaitUntil(() => PresentationStage.PlayingEffects == tokens.Count(token => token is not null));
        tokens.ForEach(token => token?.Stop());
        run.WaitUntil(() => PresentationStage.PlayingEffects == 0);
        // The idle count must grow by one for each name. A copy that lay idle before the play and
        // was lent out would only return to its place and add nothing, so the sum also shows that
        // each play made a copy of its own.
        run.ExpectEqual(names.Count, IdleEffects() - idleBefore, "idle effects in the pools");
        run.Trace($"{names.Count} effects showed all their particles and went back to their pools");
    }

    /// <summary>
    /// Counts the inactive copies with an IFxStoppable that lie directly under a pool's parent.
    /// Copies still playing are active and so left out, and inactive pools are searched too.
    /// </summary>
    private static int IdleEffects()
    {
        Transform[] pools =
        [
            .. Scenes.FindAll<RefPoolHost>(includeInactive: true).Select(host => host._inactiveParent),
            .. Scenes.FindAll<PoolMount>(includeInactive: true).Select(mount => mount.T),
        ];
        return pools
            .SelectMany(pool => pool.Children)
            .Count(copy => !copy.SceneObject.IsActive && copy.SceneObject.Get<IFxStoppable>() is not null);
    }

    private static void BlendLooks(ScenarioRun run, PresentationStage stage)
    {
        var (shaders, looks) = (stage.Shaders, stage.Assets.Resources.Data);
        var (day, night) = (looks.EnvMapDozurDeepDay, looks.EnvMapDozurDeepNight);
        var sun = stage.Assets.World.Child("level").Inactive().With(level => level.AddSun()).Bake();
        sun.SceneObject.SetActive(true);
        shaders.SetEnv(day);
        // The blend is linear over 2 s, so one second later it should stand near 0.5; the bounds
        // of 0.4 and 0.6 leave room for the length of a frame.
        shaders.SetEnv(night, new LinLerp(2), AnimProtocol.Do);
        run.StepFor(1);
        var red = ShaderGlobals.Values.GetColor("_OstrelMainLightColor").R;
        // This holds only for looks whose day has more red in its main light than their night.
        run.Expect(red < day.MainColor.R && red > night.MainColor.R, "the light is between day and night");
        run.Expect(shaders.SkyMat.GetFloat("_ColorTexLerpProgress") is > 0.4f and < 0.6f, "the sky is half way");

        // Brings the total to 2.1 s, just past the end of the 2 s blend.
        run.StepFor(1.1f);
        run.ExpectEqual(night.MainColor, sun.GetInChildren<Light>()!.Color);
        run.ExpectEqual(SkyOf(night), shaders.SkyMat.GetTexture("_ColorTex"));
        // Once the blend is over, the night's sky has moved to the main slot, the slot for the sky
        // being blended in is empty and the progress is back at 0.
        run.ExpectEqual(
            (null, 0f),
            (shaders.SkyMat.GetTexture("_LerpToColorTex"), shaders.SkyMat.GetFloat("_ColorTexLerpProgress"))
        );
        run.Expect(!shaders.SkyMat.Keywords.IsEnabled("_ISLERPINGSKYTEX_ON"), "the blend is over");
        run.Trace("day turned to night");

        static Texture SkyOf(VexarEnvMap look) => look.Skybox!.SkyColorTexs[0];
    }

    private static void ShakeCamera(ScenarioRun run, PresentationStage stage)
    {
        var (camera, rest) = (
            stage.Cameras.Main,
            stage.Assets.World.Child<VirtualCamera>("view").At(0, 2, -5).Transform.Position
        );
        // The curve starts at its full 1 and falls to 0 within half a second, so the push is read
        // after only two frames, while it is still above 0.5.
        var token = stage.Shakes.Do(new(new(Curve.Linear((0, 1), (1, 0)), 0.5f), StaticTref.Default, Vector3.Up));
        run.Step(2);
        run.Expect(camera.Position.Y > rest.Y + 0.5f, "the camera is pushed");
        run.WaitUntil(() => !token.IsPlaying);
        // Gives the camera two frames after the shake's end to take up its resting place, which is
        // then compared exactly.
        run.Step(2);
        run.ExpectEqual(rest, camera.Position);
        run.Trace("the camera shook and came to rest");
    }

    private static void StackMusic(ScenarioRun run, PresentationStage stage)
    {
        var themes = stage.Assets.Resources.Audio;
        var map = new PlaylistMusicHandler("map_day", themes.MainLoopThemes.Val);
        var shop = new PlaylistMusicHandler("ui_shoppe", themes.UiShopThemes.Val);
        stage.Music.ReplaceAndPlay(map, null, AnimProtocol.Skip);
        // The shop's music goes on top of the map's and pauses it; the token is what later takes
        // this layer off again.
        var token = stage.Music.AppendAndPlay(shop, null, AnimProtocol.Skip);
        run.StepFor(1);
        run.ExpectEqual((MusicPlayState.Paused, MusicPlayState.Playing), (map.State, shop.State));

        token.End(new LinLerp(0.5f), AnimProtocol.Do);
        // One second outlasts the half-second fade, so the shop's source must have been given back
        // and only the map's may be active.
        run.StepFor(1);
        run.ExpectEqual((MusicPlayState.Playing, 1), (map.State, stage.Audio.ActiveSources));

        stage.Music.ReplaceAndPlay(
            new CombatMusicHandler("combat", themes.DefaultCombatPlaylists[0], 0.66f),
            null,
            AnimProtocol.Skip
        );
        // Combat music holds two sources at once. No step comes before this count, so a skipped
        // transition has to take effect within the call.
        run.ExpectEqual(2, stage.Audio.ActiveSources);
        stage.Music.Clear(null, AnimProtocol.Skip);
        run.ExpectEqual((false, 0), (stage.Music.IsMusicPlaying, stage.Audio.ActiveSources));
        run.Trace("the shop's music covered the map's and gave way again");
    }

    private static void Listen(ScenarioRun run, PresentationStage stage)
    {
        var clip = GameAssets.Sound("ui_success_generic");
        clip.RenderAsync().Wait();
        // PeakAt puts its own streams in place of the current one, so the run's stream is kept
        // here and put back after both measurements.
        var device = SoundStream.Current;
        var (full, half) = (PeakAt(100), PeakAt(50));
        SoundStream.Current = device;
        run.Expect(full > 0.1f, "the sound is heard");
        // The ratio may lie between 0.4 and 0.6: a full peak of 0.50 asks for a half peak between
        // 0.20 and 0.30.
        run.Expect(MathF.Abs(half / full - 0.5f) < 0.1f, "half the volume gives half the peak");
        run.Trace($"a sound peaks at {full:0.00} at full volume and at {half:0.00} at half");

        float PeakAt(int percent)
        {
            // Each measurement mixes into a new stream, so nothing queued at one volume is heard
            // at the other.
            var stream = SoundStream.Current = new SoundStream();
            stage.Set(Configs.UiVolumePercent, percent);
            var token = stage.Audio.Do(new AudioClipRequest(clip, VolumeChannel.UiFx));
            run.Step(2);
            var mixed = new float[AudioClip.SampleRate];
            stream.Read(mixed);
            // Cancelled before the next measurement, which would otherwise mix this sound in with
            // its own.
            token.Cancel();
            return mixed.Max();
        }
    }
}
