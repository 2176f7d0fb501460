namespace Vexar.Core.Flows;

public partial class MapFlow
{
    private MapHub _hub = null!;

    /// <summary>The foot of the map while nothing is picked: the eye, its options and the screens they open.</summary>
    internal MapHub Hub => _hub;

    /// <inheritdoc cref="MapHub.ShowHeader"/>
    public void ShowHeader(AnimProtocol p) => _hub.ShowHeader(p);

    /// <inheritdoc cref="MapHub.DoLowerNavigationHub"/>
    public void DoLowerNavigationHub(bool startExpanded, ScreenPos from) =>
        _hub.DoLowerNavigationHub(startExpanded, from);

    /// <inheritdoc cref="MapHub.DoLowerOptions"/>
    public void DoLowerOptions() => _hub.DoLowerOptions();

    /// <inheritdoc cref="MapHub.OnBackFromPlayer"/>
    public void OnBackFromPlayer() => _hub.OnBackFromPlayer();

    /// <summary>
    /// Opens a screen from the map in place of the hub, with the header put away to its minimal look unless asked
    /// otherwise: <c>map.OpenScreen(views =&gt; views.Foo, back =&gt; new(..., back))</c>.
    /// <paramref name="model"/> makes the screen's model of the way back, which brings the map back.
    /// </summary>
    internal void OpenScreen<TModel>(
        Func<IAppViewRepo, ViewController<TModel>> view,
        Func<UiGoBack, TModel> model,
        HeaderLayout? header = null
    )
        where TModel : struct, IFlowModel => _hub.OpenScreen(view, model, header);

    /// <summary>
    /// Opens the character's screens at an entry, with the eye of their own; the map stays set underneath and has its
    /// header and eye back when they go back.
    /// </summary>
    internal void OpenPlayer(PlayerFlow.Entry entry, HeaderLayout header)
    {
        if (NoM || M.OnPlayerWithOnBack is not { } open)
            return;
        _hub.HandOver(header);
        open(entry, OnBackFromPlayer);
    }

    private MapHub NewHub() =>
        new(
            LowerUi,
            new(
                () => HasM,
                () => HasM && M.AllowPlayerHub,
                () => _map is not null && _map.UserControl.Selection.HasVal,
                PlayMapMusic,
                entry => entry.Open(this)
            ),
            LowerOptionsUi,
            () => ref CastBlockToken
        );
}
