using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Builds the combat music playlists, each of twelve sets of tracks.</summary>
public class AppCombatMusicPlaylistInstaller(AppAudioInstaller audioInstaller)
{
    public AppAudioInstaller AudioInstaller { get; } = audioInstaller;

    /// <summary>Hands on the playlists in the order in which they were finished.</summary>
    public async Task Install(CombatMusicPlaylistManifest[] m, Action<AppCombatMusicPlaylist[]> handleInstall)
    {
        var playlists = new List<AppCombatMusicPlaylist>();
        await Task.WhenAll(m.Select(manifest => Install(manifest, playlists.Add)));
        handleInstall([.. playlists]);
    }

    public async Task Install(CombatMusicPlaylistManifest m, Action<AppCombatMusicPlaylist> handleInstall)
    {
        object record = default(AppCombatMusicPlaylist);
        await Task.WhenAll(
            from field in CompositeFields.Of(m)
            let tracks = (AssetReference<AudioClip>[])field.GetValue(m)!
            select AudioInstaller.Install(tracks, CompositeFields.Into<AppAudioArray>(record, field.Name), field.Name)
        );
        handleInstall((AppCombatMusicPlaylist)record);
    }
}

/// <summary>Builds the effects and sounds of one kind of hex cast, thirty entries that its manifest names.</summary>
public class AppHexCastFxInstaller(
    AppAudioInstaller audioInstaller,
    MonoInstaller<ImpulseFx, ImpulseFx.AssetReference> fxiInstaller,
    MonoInstaller<SustainedFx, SustainedFx.AssetReference> fxsInstaller
)
{
    public AppAudioInstaller AudioInstaller { get; } = audioInstaller;
    public MonoInstaller<ImpulseFx, ImpulseFx.AssetReference> FxiInstaller { get; } = fxiInstaller;
    public MonoInstaller<SustainedFx, SustainedFx.AssetReference> FxsInstaller { get; } = fxsInstaller;

    public async Task Install(HexCastFxManifest m, Action<AppHexCastFx> handleInstall)
    {
        object record = default(AppHexCastFx);
        await Task.WhenAll(CompositeFields.Of(m).Select(field => InstallField(field, field.GetValue(m))));
        handleInstall((AppHexCastFx)record);

        // The kind of an entry is told by the end of its name.
        Task InstallField(FieldInfo field, object? val) =>
            field.Name switch
            {
                _ when field.Name.EndsWith("Fxi", StringComparison.Ordinal) => FxiInstaller.Install(
                    (ImpulseFx.AssetReference)val!,
                    CompositeFields.Into<AppMono<ImpulseFx>>(record, field.Name),
                    field.Name
                ),
                _ when field.Name.EndsWith("Fxs", StringComparison.Ordinal) => FxsInstaller.Install(
                    (SustainedFx.AssetReference)val!,
                    CompositeFields.Into<AppMono<SustainedFx>>(record, field.Name),
                    field.Name
                ),
                _ => AudioInstaller.Install(
                    (AssetReference<AudioClip>[])val!,
                    CompositeFields.Into<AppAudioArray>(record, field.Name),
                    field.Name
                ),
            };
    }
}

/// <summary>Builds the look and sound of one node of the Zedoz dial.</summary>
public class AppKabbalahNodeInstaller(
    AppAudioInstaller audioInstaller,
    AppSpriteInstaller spriteInstaller,
    MonoInstaller<ImpulseFx, ImpulseFx.AssetReference> prefabInstaller
)
{
    public AppAudioInstaller AudioInstaller { get; } = audioInstaller;
    public AppSpriteInstaller SpriteInstaller { get; } = spriteInstaller;
    public MonoInstaller<ImpulseFx, ImpulseFx.AssetReference> PrefabInstaller { get; } = prefabInstaller;

    public async Task Install(KabbalahNodeManifest m, Action<AppKabbalahNode> handleInstall)
    {
        var record = default(AppKabbalahNode) with
        {
            NodeType = m.NodeType,
            Color = m.Color,
            TextColor = m.TextColor,
            LineColor = m.LineColor,
        };
        await Task.WhenAll(
            SpriteInstaller.Install(m.Icon, icon => record.Icon = icon, nameof(m.Icon)),
            SpriteInstaller.Install(
                m.IconWithPadding,
                icon => record.IconWithPadding = icon,
                nameof(m.IconWithPadding)
            ),
            AudioInstaller.Install(m.DialSound, sound => record.DialSound = sound, nameof(m.DialSound)),
            PrefabInstaller.Install(m.DialFxi, fxi => record.DialFxi = fxi, nameof(m.DialFxi))
        );
        handleInstall(record);
    }
}

/// <summary>The entries of a composite manifest, each written into the record's member of the same name.</summary>
internal static class CompositeFields
{
    public static FieldInfo[] Of(DataAsset manifest) =>
        manifest
            .GetType()
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .InDeclarationOrder();

    // The record is boxed, so that each entry's handler writes into the one that is handed on.
    public static Action<T> Into<T>(object record, string member) =>
        value => record.GetType().GetField(member)!.SetValue(record, value);
}
