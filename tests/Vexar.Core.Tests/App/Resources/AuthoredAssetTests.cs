/*
 * Builds the registered assets and scenes and the installed resource groups under a headless host,
 * and checks that they are complete. Two tests run AssetAudit, first over the real content and
 * then over a small widget made with known gaps; the others install the resources through a new
 * ResourceStage and look at the filled groups. Unfilled and IsEmpty find a group's properties by
 * reflection, so one added to a group is checked with no change here. Findings are joined into one
 * message, so a failing run lists them together.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class AuthoredAssetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryAssetAndSceneBuildsWithItsReferencesSet()
    {
        var assets = GameAssets.Register();
        var audit = new AssetAudit();
        // The entries are copied to an array before the first asset is built, so an entry added
        // during a build cannot upset the loop.
        foreach (var entry in AssetService.Catalogue.Entries.Concat(BuiltInResources.Catalogue.Entries).ToArray())
            Inspect(entry.Key, () => entry.Asset);
        foreach (var (name, _, build, _) in assets.SceneRecipes)
            Inspect($"scene {name}", () => Template.Build(build));

        AssertNone([.. audit.Faults, .. _host.Errors.Select(error => error.Message)]);

        // The asset comes as a delegate so that it is built inside the try: one that throws
        // becomes a fault and the rest are still inspected. An exception from the audit itself is
        // reported in the same words.
        void Inspect(string key, Func<object> build)
        {
            try
            {
                audit.Inspect(key, build());
            }
            catch (Exception e)
            {
                audit.Faults.Add($"{key} does not build: {e}");
            }
        }
    }

    [Fact]
    public void TheAuditFindsWhatIsUnsetAndWhatLeadsNowhere()
    {
        GameAssets
            .Register()
            .Widget(
                "TestLantern",
                root =>
                {
                    root.UiChild("wick");
                    root.Add<Lantern>(lantern => lantern._smoke = new("no_such_smoke"));
                }
            );
        var audit = new AssetAudit();

        audit.Inspect("lantern", GameAssets.Widget<Lantern>("test_lantern").SceneObject);

        // Exactly two faults are expected, in the order of the fields. '_flame' is declared
        // non-null and left unset, and '_smoke' holds a valid id with no prefab behind it; '_wick'
        // has its child and '_shade' is nullable, so neither is reported.
        Assert.Collection(
            audit.Faults,
            fault => Assert.EndsWith("_flame is not set", fault),
            fault => Assert.Contains("Prefabs/no_such_smoke", fault)
        );
    }

    [Fact]
    public void InstallingFillsEveryAutomaticResourceAndLogsNoError()
    {
        var stage = new ResourceStage(_host);

        AssertNone([
            .. Unfilled(stage.Resources, property => property.IsDefined(typeof(AutoInstall))),
            .. _host.Errors.Select(error => error.Message),
        ]);
        Assert.Equal(AppInfoPlatform.Editor, new AppInfoLoader().Load().Val.Platform);
    }

    [Fact]
    public void ViewsStartEmptyAndThoseThatShareAControllerHoldTemplatesOfTheirOwn()
    {
        Assert.All(typeof(IAppViewRepo).GetProperties(), property => Assert.Null(property.GetValue(new AppViewRepo())));

        var views = new ResourceStage(_host).Resources.Views;

        Assert.Distinct<object>([
            views.PlayerEquipCharms,
            views.PlayerEquipCostume,
            views.PlayerEquipGear,
            views.PlayerEquipHexes,
        ]);
        Assert.IsType<PlayerEquipInnateHexesViewController>(views.PlayerEquipHexes);
        Assert.NotSame(views.PopUpLoadingStargate, views.PopUpLoadingMinimal);
        Assert.NotSame(views.PopUpConversationGraph, views.PopUpConversationGraphFull);
    }

    // The widget group holds the templates that the game reads through it, and no others, each filed under the
    // widgets' folder by its property's name.
    [Fact]
    public void TheWidgetGroupHoldsItsOwnTemplatesUnderTheWidgetsFolder()
    {
        var widgets = new ResourceStage(_host).Resources.Widgets;
        var held = typeof(IAppWidgetRepo).GetProperties();

        // Adding or removing a widget template changes this count, and may move the one expected
        // at index 90 below.
        Assert.Equal(124, held.Length);
        Assert.All(
            held,
            property =>
                Assert.Equal(
                    Folders.Widget,
                    (
                        (IAssetId)property.PropertyType.GetProperty("Id")!.GetValue(property.GetValue(widgets))!
                    ).FolderName
                )
        );
        Assert.Equal("Widgets/item_slot_default", widgets.ItemSlotDefault.Id.ToString());
        Assert.IsType<ItemSlotWidget>(widgets.ItemSlotDefault.Val);

        // The installers fill the templates in the group's own order, which its interface gives as well.
        string[] filled = [.. AppResourceRepoModules.PropertiesOf<AppWidgetRepo>().Select(property => property.Name)];
        Assert.Equal(held.Select(property => property.Name), filled);
        // The comparison above would still pass if the group and its interface were reordered
        // alike; these four fixed positions catch that.
        Assert.Equal(
            [
                nameof(IAppWidgetRepo.AscensionTreeLocation),
                nameof(IAppWidgetRepo.AscensionTreeVertexDefault),
                nameof(IAppWidgetRepo.ItemSlotHex),
                nameof(IAppWidgetRepo.ExtempuiItemAnatomy),
            ],
            [filled[0], filled[1], filled[90], filled[^1]]
        );
    }

    [Fact]
    public void EveryNamedResourceHasAnAsset()
    {
        // Wider than the check on automatic resources: a property may be empty only if its name is
        // in Manifests.Optional. The name is compared without its group, so an entry there excuses
        // that name in any group.
        AssertNone(
            Unfilled(new ResourceStage(_host).Resources, property => !Manifests.Optional.Contains(property.Name))
        );
    }

    private static void AssertNone(string[] faults) => Assert.True(faults.Length == 0, string.Join('\n', faults));

    private static string[] Unfilled(IAppResourceRepo resources, Func<PropertyInfo, bool> isChecked) =>
        [
            .. from kind in typeof(IAppResourceRepo).GetProperties()
            let module = (IAppResourceRepoModule)kind.GetValue(resources)!
            from property in AppResourceRepoModules.PropertiesOf(module).Where(isChecked)
            where IsEmpty(property.GetValue(module))
            select $"{kind.Name}.{property.Name}",
        ];

    /// <summary>
    /// Follows Val until it meets null, an empty array or a value with no Val property, which
    /// counts as filled. A list record whose Val is an empty array is therefore empty here,
    /// although its own HasVal says it is present. A node is judged by its icon alone.
    /// </summary>
    private static bool IsEmpty(object? resource) =>
        resource switch
        {
            null or Array { Length: 0 } => true,
            AppKabbalahNode node => !node.Icon.HasVal,
            _ => resource.GetType().GetProperty("Val") is { } val && IsEmpty(val.GetValue(resource)),
        };

    private sealed class Lantern : Behaviour, IBaked
    {
        [BakeChild]
        internal Transform _wick = null!;
        internal Transform _flame = null!;
        internal Transform? _shade = null;
        internal AssetId<ImpulseFx> _smoke;

        public void Bake() => BakeUtilities.BakeAllAttr(this, false);
    }
}
