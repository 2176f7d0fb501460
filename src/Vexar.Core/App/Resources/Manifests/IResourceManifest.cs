namespace Vexar.Core.App;

/// <summary>
/// A manifest, as the installers receive it. Its public fields marked <see cref="AppManifestResource"/> are installed.
/// </summary>
public interface IResourceManifest;
