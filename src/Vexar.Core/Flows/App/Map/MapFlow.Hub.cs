namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    /// <summary>Opens the user header, or keeps the open one, with every part of it showing.</summary>
    public void ShowHeader(AnimProtocol p)
    {
        _sharedUserHeaderUi.Do();
        _sharedUserHeaderUi.SetStyle(UserHeaderStyle.ShowAll, p);
    }
}
