using Newtonsoft.Json;

namespace Vexar.Utilities;

/// <summary>The GeoJSON point in which the server stores a user's location. Its members are named as in the JSON.</summary>
public class MongoCoordinate
{
    public string type = "Point";
    public List<float> coordinates = [];

    public MongoCoordinate(Vector2 point) => setCoordinate(point);

    [JsonConstructor]
    private MongoCoordinate() { }

    public void setCoordinate(Vector2 point) => coordinates = [point.X, point.Y];

    public float getX() => coordinates[0];

    public float getY() => coordinates[1];
}
