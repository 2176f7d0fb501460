namespace Vexar.Core.App;

/// <summary>
/// The root controller of each view's template. Each area of the game adds its own in a part of this interface beside
/// its views; a screen can instead be found by its controller alone, with <see cref="Of{T}"/>.
/// </summary>
public partial interface IAppViewRepo : IAppResourceRepoModule
{
    /// <summary>
    /// The view whose template is registered under its controller's own name (<see cref="NameOf"/>), as
    /// <c>assets.View&lt;FooViewController&gt;(recipe)</c> does. It is built the first time it is asked for.
    /// </summary>
    /// <exception cref="AssetNotFoundException">No template is registered under the controller's name.</exception>
    T Of<T>()
        where T : PooledViewBehaviour
    {
        var name = NameOf(typeof(T));
        if (Values.GetValueOrDefault(name) is T view)
            return view;
        var key = $"{AppResourcesRegistry.ViewFolder}/{name.ToSnakeCase()}";
        view = AssetService.Catalogue.Get<SceneObject>(key).Require<T>();
        Values[name] = view;
        return view;
    }

    [AutoInstall]
    PlayerQuestViewController PlayerQuest => Get<PlayerQuestViewController>();

    [AutoInstall]
    PlayerMannequinViewController PlayerMannequin => Get<PlayerMannequinViewController>();

    [AutoInstall]
    PlayerInventoryViewController PlayerInventory => Get<PlayerInventoryViewController>();

    // The four tabs of the equipment screen are four templates of the one screen.
    [AutoInstall]
    PlayerEquipViewController PlayerEquipCharms => Get<PlayerEquipViewController>();

    [AutoInstall]
    PlayerEquipViewController PlayerEquipCostume => Get<PlayerEquipViewController>();

    [AutoInstall]
    PlayerEquipViewController PlayerEquipGear => Get<PlayerEquipViewController>();

    [AutoInstall]
    PlayerEquipViewController PlayerEquipHexes => Get<PlayerEquipViewController>();

    [AutoInstall]
    PlayerPawnInfoViewController PlayerPawnInfo => Get<PlayerPawnInfoViewController>();

    [AutoInstall]
    PlayerBodyCustomizationViewController PlayerBodyCustomization => Get<PlayerBodyCustomizationViewController>();

    /// <summary>The name of a view found by its controller: the type's name without "ViewController".</summary>
    static string NameOf(Type controller) =>
        controller.Name.EndsWith("ViewController", StringComparison.Ordinal)
            ? controller.Name[..^"ViewController".Length]
            : controller.Name;
}

/// <summary>Holds what the installers put into <see cref="IAppViewRepo"/>.</summary>
public sealed class AppViewRepo : AppResourceRepoModule<IAppViewRepo>, IAppViewRepo;
