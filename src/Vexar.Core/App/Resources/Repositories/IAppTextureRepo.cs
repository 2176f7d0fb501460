namespace Vexar.Core.App;

/// <summary>The named textures.</summary>
public partial interface IAppTextureRepo : IAppResourceRepoModule
{
    [ManifestInstall]
    AppTexture BlackPixel => Get<AppTexture>();

    [ManifestInstall]
    AppTexture WhitePixel => Get<AppTexture>();

    [ManifestInstall]
    AppTexture ClearPixel => Get<AppTexture>();

    [ManifestInstall]
    AppTexture JackPortraitTalk => Get<AppTexture>();
}

/// <summary>Holds what the installers put into <see cref="IAppTextureRepo"/>.</summary>
public sealed class AppTextureRepo : AppResourceRepoModule<IAppTextureRepo>, IAppTextureRepo;
