namespace Vexar.Engine;

/// <summary>While enabled, applies its profile to the cameras that use post-processing. The last one enabled holds.</summary>
public sealed class PostVolume : Component
{
    private static readonly List<PostVolume> Live = [];

    public PostProfile? Profile { get; set; }

    internal static PostProfile? ActiveProfile => Live is [.., var last] ? last.Profile : null;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
