namespace Vexar.Assets;

/// <summary>The weather's background in a scene: its player, two voices from everywhere and two from about the camera.</summary>
internal static class AmbienceRig
{
    /// <summary>
    /// Adds the background to a scene, with a voice from a place for each layer of calls that a weather has at most. Each voice from a place keeps to its own box, at the point nearest the camera,
    /// so that it sounds from that side of the scene wherever the camera goes.
    /// </summary>
    public static WeatherAmbiencePlayer Add(Transform parent, WorldMode mode, params Bounds[] places)
    {
        var ambience = parent.Child<WeatherAmbiencePlayer>("weather_ambience", player => player.Mode = mode);
        ambience._2dSources = [Source(ambience.Transform, "bed_a"), Source(ambience.Transform, "bed_b")];
        ambience._spatialSources =
        [
            .. places.Select(
                (box, i) =>
                {
                    var source = Source(ambience.Transform, $"call_{i}");
                    source.AudioSource.IsPositional = true;
                    source.Transform.LocalPosition = box.Center;
                    source.Add<MoveToMainCamWithinBounds>()._bounds = box;
                    return source;
                }
            ),
        ];
        return ambience;
    }

    private static SharedLevelAudioSource Source(Transform ambience, string name)
    {
        var voice = ambience.Child<Voice>(name, voice => voice.Volume = 0.8f);
        return voice.Add<SharedLevelAudioSource>(source => source._audioSource = voice);
    }
}
