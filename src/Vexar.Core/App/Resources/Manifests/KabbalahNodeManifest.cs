namespace Vexar.Core.App;

/// <summary>Names what goes into an <see cref="AppKabbalahNode"/>.</summary>
public sealed class KabbalahNodeManifest : DataAsset
{
    public ZedozKabbalahNodeType NodeType { get; init; }
    public Color Color { get; init; }
    public Color TextColor { get; init; }
    public Color LineColor { get; init; }
    public AssetReference<Sprite> Icon { get; init; } = "";
    public AssetReference<Sprite> IconWithPadding { get; init; } = "";
    public AssetReference<AudioClip> DialSound { get; init; } = "";
    public ComponentReference<ImpulseFx> DialFxi { get; init; } = "";
}
