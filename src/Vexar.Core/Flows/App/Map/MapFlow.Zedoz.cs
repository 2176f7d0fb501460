/*
 * Opens the Zedoz through a MapZedoz, whose callback asks for a logout only while the map is set.
 */
namespace Vexar.Core.Flows;

public partial class MapFlow
{
    private MapZedoz _zedoz = null!;

    /// <inheritdoc cref="MapZedoz.OpenZedoz"/>
    public void OpenZedoz() => _zedoz.OpenZedoz();

    private MapZedoz NewZedoz() =>
        new(
            _hub,
            _view,
            () =>
            {
                if (HasM)
                    M.OnLogout?.Invoke();
            }
        );
}
