namespace Vexar.Core.Content;

/// <summary>
/// The game's own classes of the kinds that shared records name their references by. The server reads those records
/// too and has none of the game's classes, so a record names a hex, a rule bundle or an effect by its kind, and the game
/// names the same record or asset by its class before it looks it up.
/// </summary>
/// <remarks>
/// One block for each kind, as a generic block would have its callers name the kind as well as the class.
/// </remarks>
public static class KindIdExtensions
{
    extension(Id<IHexRuleKind> id)
    {
        /// <inheritdoc cref="Retyped"/>
        public Id<T> As<T>()
            where T : IHexRuleKind => Retyped<IHexRuleKind, T>(id);
    }

    extension(Id<IPawnRuleBundleKind> id)
    {
        /// <inheritdoc cref="Retyped"/>
        public Id<T> As<T>()
            where T : IPawnRuleBundleKind => Retyped<IPawnRuleBundleKind, T>(id);
    }

    extension(Id<ILevelKind> id)
    {
        /// <inheritdoc cref="Retyped"/>
        public Id<T> As<T>()
            where T : ILevelKind => Retyped<ILevelKind, T>(id);
    }

    extension(Id<IPawnDefinitionKind> id)
    {
        /// <inheritdoc cref="Retyped"/>
        public Id<T> As<T>()
            where T : IPawnDefinitionKind => Retyped<IPawnDefinitionKind, T>(id);
    }

    extension(AssetId<IImpulseFxKind> id)
    {
        /// <summary>The same asset, named as the game's class of its kind, as the game loads it.</summary>
        public AssetId<T> As<T>()
            where T : IImpulseFxKind => new() { ResourceName = id.ResourceName, FolderName = id.FolderName };
    }

    extension(AssetId<ISustainedFxKind> id)
    {
        /// <summary>The same asset, named as the game's class of its kind, as the game loads it.</summary>
        public AssetId<T> As<T>()
            where T : ISustainedFxKind => new() { ResourceName = id.ResourceName, FolderName = id.FolderName };
    }

    extension(AssetId<IItemAnatomyKind> id)
    {
        /// <summary>The same asset, named as the game's class of its kind, as the game loads it.</summary>
        public AssetId<T> As<T>()
            where T : IItemAnatomyKind => new() { ResourceName = id.ResourceName, FolderName = id.FolderName };
    }

    extension(AssetId<IStoreBannerKind> id)
    {
        /// <summary>The same asset, named as the game's class of its kind, as the game loads it.</summary>
        public AssetId<T> As<T>()
            where T : IStoreBannerKind => new() { ResourceName = id.ResourceName, FolderName = id.FolderName };
    }

    extension(AssetId<ISpriteKind> id)
    {
        /// <summary>The same asset, named as the game's class of its kind, as the game loads it.</summary>
        public AssetId<T> As<T>()
            where T : ISpriteKind => new() { ResourceName = id.ResourceName, FolderName = id.FolderName };
    }

    extension(AssetId<ITextureKind> id)
    {
        /// <summary>The same asset, named as the game's class of its kind, as the game loads it.</summary>
        public AssetId<T> As<T>()
            where T : ITextureKind => new() { ResourceName = id.ResourceName, FolderName = id.FolderName };
    }

    extension(AssetId<ISoundKind> id)
    {
        /// <summary>The same asset, named as the game's class of its kind, as the game loads it.</summary>
        public AssetId<T> As<T>()
            where T : ISoundKind => new() { ResourceName = id.ResourceName, FolderName = id.FolderName };
    }

    extension<T>(AssetId<T>)
    {
        /// <summary>The same asset, named by a kind or a base of its class, as a shared record or a pool holds it.</summary>
        public static AssetId<T> Of<TAsset>(AssetId<TAsset> from)
            where TAsset : T => new() { ResourceName = from.ResourceName, FolderName = from.FolderName };
    }

    /// <summary>
    /// The same identifier, declared for the game's class of its kind. This is no re-typing of the record, so an unset
    /// one stays unset: an optional reference that the record leaves out is still left out.
    /// </summary>
    private static Id<T> Retyped<TKind, T>(Id<TKind> id)
        where TKind : IContentKind
        where T : TKind => id.IsValid ? Id<T>.CastFrom(id) : default;
}
