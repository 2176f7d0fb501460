/*
 * Builds the signpost view in code and fills the two fields, title and back button, that its
 * controller uses when a model is set.
 */
namespace Vexar.Core.Tests;

/// <summary>The recipe of the worked example's screen.</summary>
internal sealed class SignpostTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets) =>
        assets.View<SignpostViewController>(view =>
        {
            var screen = view.Screen();
            screen.UnderUserHeader();
            view._title = screen.Title().Lerped();
            view._back = view.Back();
        });
}
