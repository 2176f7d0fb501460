/*
 * Maps a keypad symbol to its node among the prefabs of the resources passed in. It holds no
 * state, so the result depends only on those resources and the symbol.
 */
namespace Vexar.Core.Content;

/// <summary>Finds the look and sound of each symbol of the Zedoz keypad.</summary>
public static class ZedozKabbalahNodeUtilities
{
    public static AppKabbalahNode GetKabbalahNodeForType(IAppResourceRepo resources, ZedozKabbalahNodeType node)
    {
        var prefabs = resources.Prefabs;
        // A symbol without an arm throws rather than yield a wrong or null node, so a new member
        // of the enum needs an arm here too.
        return node switch
        {
            ZedozKabbalahNodeType.PhilosophersStone => prefabs.PhilosophersStoneKabbalahNode,
            ZedozKabbalahNodeType.Moon => prefabs.MoonKabbalahNode,
            ZedozKabbalahNodeType.Sun => prefabs.SunKabbalahNode,
            ZedozKabbalahNodeType.Body => prefabs.BodyKabbalahNode,
            ZedozKabbalahNodeType.Spirit => prefabs.SpiritKabbalahNode,
            ZedozKabbalahNodeType.Soul => prefabs.SoulKabbalahNode,
            ZedozKabbalahNodeType.Air => prefabs.AirKabbalahNode,
            ZedozKabbalahNodeType.Water => prefabs.WaterKabbalahNode,
            ZedozKabbalahNodeType.Fire => prefabs.FireKabbalahNode,
            ZedozKabbalahNodeType.Earth => prefabs.EarthKabbalahNode,
            _ => throw new UnhandledCaseException<ZedozKabbalahNodeType>(node),
        };
    }
}
