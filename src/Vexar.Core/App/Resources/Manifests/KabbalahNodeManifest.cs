/*
 * Describes one node's type, colours, icons and dial feedback. NodeType and the colours have no
 * initialiser, so they start at their types' defaults.
 */
namespace Vexar.Core.App;

/// <summary>Names what goes into an <see cref="AppKabbalahNode"/>.</summary>
public class KabbalahNodeManifest : DataAsset, IResourceManifest
{
    public ZedozKabbalahNodeType NodeType;
    public Color Color;
    public Color TextColor;
    public Color LineColor;
    public AssetReference<Sprite> Icon = "";
    public AssetReference<Sprite> IconWithPadding = "";
    public AssetReference<AudioClip> DialSound = "";
    public ImpulseFx.AssetReference DialFxi = "";
}
