using System.Runtime.CompilerServices;

namespace Vexar.Assets;

/// <summary>
/// Finds a screen by its controller alone, for tests and pictures of a view that <see cref="IAppViewRepo"/> does not
/// name: its template is registered under the controller's own name, as <c>assets.View&lt;FooViewController&gt;(recipe)</c>
/// does. The game itself reads its screens from the repository only.
/// </summary>
internal static class ViewsByController
{
    // What each repository has found so far, kept as long as the repository is.
    private static readonly ConditionalWeakTable<IAppViewRepo, Dictionary<Type, PooledViewBehaviour>> Found = [];

    /// <summary>The name of a view found by its controller: the type's name without "ViewController".</summary>
    public static string NameOf(Type controller) =>
        controller.Name.EndsWith("ViewController", StringComparison.Ordinal)
            ? controller.Name[..^"ViewController".Length]
            : controller.Name;

    extension(IAppViewRepo views)
    {
        /// <summary>The view of this controller, built the first time it is asked for.</summary>
        /// <exception cref="AssetNotFoundException">No template is registered under the controller's name.</exception>
        public T Of<T>()
            where T : PooledViewBehaviour
        {
            var found = Found.GetOrCreateValue(views);
            if (found.GetValueOrDefault(typeof(T)) is T known)
                return known;
            // A screen that a property names and the installer filled is that one, not a second copy of its template.
            var name = NameOf(typeof(T));
            var view =
                views.GetType().GetProperty(name)?.GetValue(views) as T
                ?? AssetService
                    .Catalogue.Get<SceneObject>($"{AssetRegistrar.ViewFolder}/{name.ToSnakeCase()}")
                    .Require<T>();
            found[typeof(T)] = view;
            return view;
        }
    }
}
