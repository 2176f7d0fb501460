namespace Vexar.Engine;

/// <summary>
/// A short staged scene: camera shots, objects that show for a while, and a clip of motion and events. It names the
/// objects below the <see cref="TimelinePlayer"/> that plays it.
/// </summary>
[Shared]
public sealed class Timeline(AnimationClip clip)
{
    public Timeline(string name, float duration)
        : this(new AnimationClip(name, duration)) { }

    public AnimationClip Clip => clip;
    public string Name => clip.Name;
    public float Duration => clip.Length;

    internal List<(float Start, string Camera, float Blend)> Shots { get; } = [];
    internal List<(string Name, float From, float Until)> Appearances { get; } = [];

    /// <summary>Cuts to a virtual camera, whatever its priority, or blends to it from the shot before.</summary>
    public Timeline Shot(float start, string camera, float blend = 0)
    {
        Shots.Insert(Shots.FindLastIndex(shot => shot.Start <= start) + 1, (start, camera, blend));
        return this;
    }

    /// <summary>Keeps an object active for one span of time, and inactive outside it.</summary>
    public Timeline Show(string objectName, float from, float until = float.PositiveInfinity)
    {
        Appearances.Add((objectName, from, until));
        return this;
    }

    public override string ToString() => Name;
}
