namespace Vexar.Core.Content;

/// <summary>The neighbours of a cell. Even rows lie half a cell east of odd ones.</summary>
public static class AscensionPosUtils
{
    public static AscensionPos GetNorthEast(this AscensionPos pos) => new(pos.X + Shift(pos), pos.Y + 1);

    public static AscensionPos GetEast(this AscensionPos pos) => new(pos.X + 1, pos.Y);

    public static AscensionPos GetSouthEast(this AscensionPos pos) => new(pos.X + Shift(pos), pos.Y - 1);

    public static AscensionPos GetSouthWest(this AscensionPos pos) => new(pos.X + Shift(pos) - 1, pos.Y - 1);

    public static AscensionPos GetWest(this AscensionPos pos) => new(pos.X - 1, pos.Y);

    public static AscensionPos GetNorthWest(this AscensionPos pos) => new(pos.X + Shift(pos) - 1, pos.Y + 1);

    /// <summary>The six neighbours, from the north-east round by the east, each worked out as it is asked for.</summary>
    public static IEnumerable<AscensionPos> GetAllAdjacent(this AscensionPos pos)
    {
        yield return pos.GetNorthEast();
        yield return pos.GetEast();
        yield return pos.GetSouthEast();
        yield return pos.GetSouthWest();
        yield return pos.GetWest();
        yield return pos.GetNorthWest();
    }

    private static int Shift(AscensionPos pos) => int.IsEvenInteger(pos.Y) ? 1 : 0;
}
