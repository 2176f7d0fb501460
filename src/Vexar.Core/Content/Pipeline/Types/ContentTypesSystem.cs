/*
 * Lists the content types the program knows and finds them by class or by client location. The
 * parameterless constructor supplies the fixed rows, from which both lookups are built once. The
 * ForEach methods hand a handler to each row's Apply: in a plain loop, inside a coroutine or on
 * several threads. The first two follow the order of the rows; the parallel one promises no order.
 */
using System.Collections;

namespace Vexar.Core.Content;

/// <summary>The table of content types. It never changes, so any thread may read it.</summary>
public class ContentTypesSystem(IContentTypeInfo[] infos) : IContentTypes
{
    /// <summary>
    /// Keeps the rows in the order given, which is the order of AllInfo. Two rows for the same
    /// class make the constructor throw.
    /// </summary>
    private readonly OrderedDictionary<Type, IContentTypeInfo> _content = new(
        infos.Select(info => KeyValuePair.Create(info.ContentType, info))
    );
    /// <summary>
    /// The label looked up here is the client location, which must also be unique among the rows,
    /// or construction fails.
    /// </summary>
    private readonly Dictionary<string, IContentTypeInfo> _contentByLabel = infos.ToDictionary(info =>
        info.ClientLocation
    );

    /// <summary>
    /// A new content type needs a row here; without one the lookups do not find it and a pull over
    /// AllInfo passes it by.
    /// </summary>
    public ContentTypesSystem()
        : this([
            Row<AppLocManifest>(),
            Row<ContentKeyword>(),
            Row<Charm>(),
            Row<HexRuleModel>(),
            Row<Ingredient>(),
            Row<PawnDefinition>(),
            Row<PawnAudioDefinition>(),
            Row<CraftingRecipe>(),
            Row<InnateHexItem>(),
            Row<PawnRuleBundle>(),
            Row<ConsumableHexItem>(),
            Row<DeliveryDefinition>(),
            Row<Equipment>(),
            Row<BuffItem>(),
            Row<CostumeItem>(),
            Row<LanguageLocalizationSet>(),
            Row<LevelTable>(),
            Row<ItemFrame>(),
            Row<ContentKeywordManifest>(),
            Row<ContentItemManifest>(),
            Row<GameConstantsManifest>(),
            Row<TutorialManifest>(),
            Row<CurrencyModel>(),
            Row<ManaCrystal>(),
            Row<EnvPropSpawn>(),
            Row<CraftingTable>(),
            Row<TutorialModel>(),
            Row<UiCategoryModel>(),
            Row<SimpleTooltipModel>(),
            Row<FloatTooltipModel>(),
            Row<RangeTooltipModel>(),
            Row<TutorialTooltipModel>(),
            Row<ParentOneChildTooltipModel>(),
            Row<ZedozMessage>(),
            Row<ZedozContact>(),
            Row<AscensionBiomeDefinition>(),
            Row<AscensionVertexDefinition>(),
            Row<AscensionClusterDefinition>(),
            Row<ItemMaterialArchetype>(),
            Row<ItemDiscovery>(),
            Row<NpcDefinition>(),
            Row<QuestModel>(),
            Row<LevelDefinition>(),
        ]) { }

    public int ContentTypeCount => _content.Count;
    public IEnumerable<IContentTypeInfo> AllInfo => _content.Values;

    public void ForEachContentType(IContentTypeHandler i)
    {
        foreach (var info in AllInfo)
            info.Apply(i);
    }

    /// <summary>
    /// Nothing happens until the coroutine is first stepped. That step runs all the handlers in one
    /// go, and onFinished waits for the next, so the work is not spread over frames.
    /// </summary>
    public IEnumerator ForEachContentType_Coroutine(
        IContentTypeHandlerWithContext i,
        IContentTypeHandlingContext context,
        Action onFinished
    )
    {
        foreach (var info in AllInfo)
            info.Apply(i, context);
        yield return null;
        onFinished();
    }

    /// <summary>
    /// Blocks the caller until the handlers are done. They may run at the same time, so the handler
    /// and the context must bear concurrent use. If any throws, the invoke throws an
    /// AggregateException and onFinished is not called.
    /// </summary>
    public void ForEachContentType_Parallel(
        IContentTypeHandlerWithContext i,
        IContentTypeHandlingContext context,
        Action onFinished
    )
    {
        // One action per type; the invoke runs every one of them, even past a failing handler, before it returns.
        Parallel.Invoke([.. AllInfo.Select(info => (Action)(() => info.Apply(i, context)))]);
        onFinished();
    }

    public Option<IContentTypeInfo> TryGetInfo(Type t) => new(_content.GetValueOrDefault(t));

    /// <summary>
    /// Needs the row to be a ContentTypeInfo of exactly T; a row of another class, passed to the
    /// public constructor, gives an empty answer here though the untyped lookup finds it.
    /// </summary>
    public Option<ContentTypeInfo<T>> TryGetInfo<T>()
        where T : IContentModel, IHasId<T> =>
        _content.GetValueOrDefault(typeof(T)) is ContentTypeInfo<T> info ? info.Some() : default;

    public Option<IContentTypeInfo> TryGetInfoFromLabel(string label) => new(_contentByLabel.GetValueOrDefault(label));

    /// <summary>
    /// Both strings come from the class name, so renaming a content class changes what its row is
    /// built from.
    /// </summary>
    private static ContentTypeInfo<T> Row<T>()
        where T : IContentModel, IHasId<T> => new(typeof(T).Name.ToSnakeCase(), typeof(T).Name);
}
