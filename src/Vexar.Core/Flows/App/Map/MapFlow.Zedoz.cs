namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    private MapZedoz _zedoz = null!;

    /// <inheritdoc cref="MapZedoz.OpenZedoz"/>
    public void OpenZedoz(ZedozNavNode.Entry entry = ZedozNavNode.Entry.Keypad) => _zedoz.OpenZedoz(entry);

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
