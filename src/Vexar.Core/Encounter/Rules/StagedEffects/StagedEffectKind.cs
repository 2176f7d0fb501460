using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>Reads what a status effect looks like and is called, from the assets and content named after its stem, such as "Burn".</summary>
public static class StagedEffectKind
{
    // Every pawn carries a rule of each kind, which reads the look as its effect first shows on the pawn. It is read by
    // reflection, so once for each stem and resources; the looks go with the resources they were read from, and with
    // them the game that held those, once it has shut down.
    private static readonly ConditionalWeakTable<IAppResourceRepo, Dictionary<string, StagedEffectLook>> Looks = [];

    /// <summary>The stem of a kind's assets: its stage stat's label with a capital, as every stem is one word.</summary>
    public static string StemOf(StatKey<StagedStatValue> stagedKey) =>
        string.Concat(char.ToUpperInvariant(stagedKey.Label[0]).ToString(), stagedKey.Label[1..]);

    public static Id<ContentKeyword> GetStagedKeyword(string stem, ContentKeywordManifest manifest) =>
        Read<ContentKeywordManifest, Id<ContentKeyword>>(manifest, $"NounStagedEffect{stem}");

    public static Id<TutorialModel> GetPlayerTutorial(string stem, TutorialManifest manifest) =>
        Read<TutorialManifest, Id<TutorialModel>>(manifest, $"Staged{stem}");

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

    private static T Read<TOwner, T>(TOwner owner, string name) => (T)Read(typeof(TOwner), owner, name);

    private static object Read(Type type, object? owner, string name) =>
        type.GetProperty(name)?.GetValue(owner) ?? throw new MissingMemberException(type.Name, name);
}
