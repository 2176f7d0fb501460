/*
 * Exposes a fixed set of textures through a getter-only interface, while the class behind it has
 * public setters marked ManifestInstall for the installers to fill. Each slot starts as
 * AppTexture.Empty, so a read before installation yields that value rather than null.
 */
namespace Vexar.Core.App;

/// <summary>The named textures.</summary>
public partial interface IAppTextureRepo : IAppResourceRepoModule
{
    AppTexture BlackPixel { get; }

    AppTexture WhitePixel { get; }

    AppTexture ClearPixel { get; }

    AppTexture JackPortraitTalk { get; }
}

public partial class AppTextureRepo
{
    [ManifestInstall]
    public AppTexture BlackPixel { get; set; } = AppTexture.Empty;

    [ManifestInstall]
    public AppTexture WhitePixel { get; set; } = AppTexture.Empty;

    [ManifestInstall]
    public AppTexture ClearPixel { get; set; } = AppTexture.Empty;

    [ManifestInstall]
    public AppTexture JackPortraitTalk { get; set; } = AppTexture.Empty;
}

/// <summary>Holds what the installers put into <see cref="IAppTextureRepo"/>.</summary>
public partial class AppTextureRepo : IAppTextureRepo;
