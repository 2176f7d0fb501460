namespace Vexar.Core.App;

/// <summary>The named textures.</summary>
public partial interface IAppTextureRepo : IAppResourceRepoModule
{
    [ManifestInstall]
    AppTexture BlackPixel => Get<AppTexture?>() ?? AppTexture.Empty;

    [ManifestInstall]
    AppTexture WhitePixel => Get<AppTexture?>() ?? AppTexture.Empty;

    [ManifestInstall]
    AppTexture ClearPixel => Get<AppTexture?>() ?? AppTexture.Empty;

    [ManifestInstall]
    AppTexture JackPortraitTalk => Get<AppTexture?>() ?? AppTexture.Empty;
}

/// <summary>Holds what the installers put into <see cref="IAppTextureRepo"/>.</summary>
public sealed class AppTextureRepo : AppResourceRepoModule<IAppTextureRepo>, IAppTextureRepo;
