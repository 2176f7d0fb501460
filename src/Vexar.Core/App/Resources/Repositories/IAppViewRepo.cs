namespace Vexar.Core.App;

/// <summary>
/// The root controller of each view's template. Each area of the game adds its own in a part of this interface and of
/// its class beside its views; a screen can instead be found by its controller alone, with <see cref="Of{T}"/>.
/// </summary>
public partial interface IAppViewRepo : IAppResourceRepoModule
{
    /// <summary>
    /// The view whose template is registered under its controller's own name (<see cref="NameOf"/>), as
    /// <c>assets.View&lt;FooViewController&gt;(recipe)</c> does. It is built the first time it is asked for.
    /// </summary>
    /// <exception cref="AssetNotFoundException">No template is registered under the controller's name.</exception>
    T Of<T>()
        where T : PooledViewBehaviour;

    PlayerQuestViewController PlayerQuest { get; }

    PlayerMannequinViewController PlayerMannequin { get; }

    PlayerInventoryViewController PlayerInventory { get; }

    // The four tabs of the equipment screen are four templates of the one screen.
    PlayerEquipViewController PlayerEquipCharms { get; }

    PlayerEquipViewController PlayerEquipCostume { get; }

    PlayerEquipViewController PlayerEquipGear { get; }

    PlayerEquipViewController PlayerEquipHexes { get; }

    PlayerPawnInfoViewController PlayerPawnInfo { get; }

    PlayerBodyCustomizationViewController PlayerBodyCustomization { get; }

    /// <summary>The name of a view found by its controller: the type's name without "ViewController".</summary>
    static string NameOf(Type controller) =>
        controller.Name.EndsWith("ViewController", StringComparison.Ordinal)
            ? controller.Name[..^"ViewController".Length]
            : controller.Name;
}

public sealed partial class AppViewRepo
{
    [AutoInstall]
    public PlayerQuestViewController PlayerQuest { get; set; } = null!;

    [AutoInstall]
    public PlayerMannequinViewController PlayerMannequin { get; set; } = null!;

    [AutoInstall]
    public PlayerInventoryViewController PlayerInventory { get; set; } = null!;

    [AutoInstall]
    public PlayerEquipViewController PlayerEquipCharms { get; set; } = null!;

    [AutoInstall]
    public PlayerEquipViewController PlayerEquipCostume { get; set; } = null!;

    [AutoInstall]
    public PlayerEquipViewController PlayerEquipGear { get; set; } = null!;

    [AutoInstall]
    public PlayerEquipViewController PlayerEquipHexes { get; set; } = null!;

    [AutoInstall]
    public PlayerPawnInfoViewController PlayerPawnInfo { get; set; } = null!;

    [AutoInstall]
    public PlayerBodyCustomizationViewController PlayerBodyCustomization { get; set; } = null!;
}

/// <summary>Holds what the installers put into <see cref="IAppViewRepo"/>.</summary>
public sealed partial class AppViewRepo : IAppViewRepo
{
    private readonly Dictionary<Type, PooledViewBehaviour> _foundByController = [];

    public T Of<T>()
        where T : PooledViewBehaviour
    {
        if (_foundByController.GetValueOrDefault(typeof(T)) is T found)
            return found;
        // A screen that a property names and the installer filled is that one, not a second copy of its template.
        var name = IAppViewRepo.NameOf(typeof(T));
        var view =
            GetType().GetProperty(name)?.GetValue(this) as T
            ?? AssetService
                .Catalogue.Get<SceneObject>($"{AppResourcesRegistry.ViewFolder}/{name.ToSnakeCase()}")
                .Require<T>();
        _foundByController[typeof(T)] = view;
        return view;
    }
}
