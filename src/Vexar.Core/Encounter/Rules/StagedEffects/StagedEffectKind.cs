using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>Identifies a status effect. Its stats, assets and content are all named after one stem, such as "Burn".</summary>
public sealed class StagedEffectKind(string stem, ImpulseDefenseType group, StagedEffectFlags flags)
{
    // Every pawn carries a rule of each kind, which reads the look as its effect first shows on the pawn. It is read by
    // reflection, so once for each stem and resources; the looks go with the resources they were read from, and with
    // them the game that held those, once it has shut down.
    private static readonly ConditionalWeakTable<IAppResourceRepo, Dictionary<string, StagedEffectLook>> Looks = [];

    public ImpulseDefenseType Group => group;
    public StagedEffectFlags Flags => flags;

    public StatKey<StagedStatValue> StagedKey { get; } = Stat<StagedStatValue>(stem);
    public StatKey<StagedFxStatValue> FxKey { get; } = Stat<StagedFxStatValue>($"{stem}Fx");
    public StatKey<PreventionSetStatValue> CanOutKey { get; } = Stat<PreventionSetStatValue>($"{stem}CanOut");
    public StatKey<IntStatValue> DefenseKey { get; } = Stat<IntStatValue>($"DefenseVs{stem}");
    public StatKey<MultiplierStatValue> InMultKey { get; } = Stat<MultiplierStatValue>($"{stem}InMult");
    public StatKey<MultiplierStatValue> OutMultKey { get; } = Stat<MultiplierStatValue>($"{stem}OutMult");
    public StatKey<FloatStatValue> DecayKey { get; } = Stat<FloatStatValue>($"{stem}Decay");

    public Id<ContentKeyword> GetStagedKeyword(ContentKeywordManifest manifest) =>
        Read<ContentKeywordManifest, Id<ContentKeyword>>(manifest, $"NounStagedEffect{stem}");

    public Id<TutorialModel> GetPlayerTutorial(TutorialManifest manifest) =>
        Read<TutorialManifest, Id<TutorialModel>>(manifest, $"Staged{stem}");

    public StagedEffectLook GetLook(IAppResourceRepo app) => LookOf(stem, app);

    /// <summary>The look of the effect whose assets are named after the stem.</summary>
    public static StagedEffectLook LookOf(string stem, IAppResourceRepo app)
    {
        var looks = Looks.GetValue(app, static _ => []);
        if (!looks.TryGetValue(stem, out var look))
            looks[stem] = look = ReadLook(stem, app);
        return look;
    }

    private static StagedEffectLook ReadLook(string stem, IAppResourceRepo app) =>
        new(
            Read<IAppSpriteRepo, AppSprite>(app.Sprites, $"IconStatStaged{stem}"),
            Read<IAppPaletteRepo, HexStyle>(app.Palette, $"StatGroupStaged{stem}"),
            new(
                Read<IAppPrefabRepo, AppMono<SustainedFx>>(app.Prefabs, $"Staged{stem}Fxs").Id,
                Read<IAppPrefabRepo, AppMono<ImpulseFx>>(app.Prefabs, $"Staged{stem}StageUpFxi").Id,
                Read<IAppPrefabRepo, AppMono<ImpulseFx>>(app.Prefabs, $"Staged{stem}StageDownFxi").Id
            ),
            Read<IAppAudioRepo, AppAudioArray>(app.Audio, $"Staged{stem}StageUp"),
            Read<IAppAudioRepo, AppAudioArray>(app.Audio, $"Staged{stem}StageDown")
        );

    private static StatKey<T> Stat<T>(string name)
        where T : struct => (StatKey<T>)Read(typeof(StagedStat), null, name);

    private static T Read<TOwner, T>(TOwner owner, string name) => (T)Read(typeof(TOwner), owner, name);

    private static object Read(Type type, object? owner, string name) =>
        type.GetProperty(name)?.GetValue(owner) ?? throw new MissingMemberException(type.Name, name);
}
