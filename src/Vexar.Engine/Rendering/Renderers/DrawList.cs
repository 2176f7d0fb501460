using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>What one camera sees in one frame, in the order of drawing.</summary>
public sealed class DrawList
{
    private readonly List<Draw> _draws = [];
    private readonly List<Rank> _ranks = [];
    private Matrix4x4 _cullingMatrix;

    /// <summary>The camera that is being drawn, for geometry that turns to face it.</summary>
    public Camera Camera { get; private set; } = null!;

    public Vector3 CameraPosition { get; private set; }
    public Vector3 CameraForward { get; private set; }
    public int Count => _draws.Count;

    /// <summary>How many draws at the start of the list are solid.</summary>
    public int SolidCount { get; private set; }

    public ref readonly Draw this[int index] => ref CollectionsMarshal.AsSpan(_draws)[_ranks[index].Index];

    /// <summary>Lets go of the last camera and its draws, for a renderer that draws no more.</summary>
    public void Forget()
    {
        _draws.Clear();
        _ranks.Clear();
        SolidCount = 0;
        Camera = null!;
    }

    /// <summary>Gathers, culls and sorts the draws of everything on the camera's layers.</summary>
    public void Collect(Camera camera)
    {
        _draws.Clear();
        _ranks.Clear();
        SolidCount = 0;
        Camera = camera;
        CameraPosition = camera.Transform.Position;
        CameraForward = camera.Transform.Forward;
        _cullingMatrix = camera.CullingMatrix;

        for (var place = Drawing.Sources.First; place is not null; place = place.Next)
            if (
                LayerTable.InMask(place.Value.Layer, camera.VisibleLayers)
                && place.Value is not Renderer { IsFadedOut: true }
            )
                Submit(place.Value);
        _ranks.Sort();
    }

    private void Submit(IDrawSource source)
    {
        var begun = PhaseTimes.CallBegins();
        Guard.Run((Source: source, List: this), static call => call.Source.Submit(call.List));
        if (PhaseTimes.IsSlow(begun, out var milliseconds))
            PhaseTimes.AddSlow(
                source is Component part ? $"the draws of {part.GetType().Name} '{part.Name}'" : "a source's draws",
                milliseconds
            );
    }

    /// <summary>
    /// Whether a box of the world can be in view once the material's shader has moved it, and is not one that the
    /// material stands aside from.
    /// </summary>
    public bool CanSee(Renderer renderer, Bounds bounds, Material material) =>
        ViewVolume.Touches(material.Shader.Displace?.Invoke(bounds) ?? bounds, _cullingMatrix)
        && (material.StandsAside is not { } aside || Camera.IsOrthographic || !aside(renderer, bounds, CameraPosition));

    public void Add(in Draw draw)
    {
        if (draw.IndexCount == 0)
            return;
        var (layer, order, position) = draw.SortKey;
        var depth = Vector3.Dot(position - CameraPosition, CameraForward);
        if (draw.Material.State.IsSolid)
        {
            // Near ones first, so that the pixels they hide are never shaded.
            _ranks.Add(new Rank(-1, 0, 0, depth, _draws.Count));
            SolidCount++;
        }
        else
            _ranks.Add(new Rank((int)layer, order, draw.Material.Priority, -depth, _draws.Count));
        _draws.Add(draw);
    }

    private readonly record struct Rank(int Layer, int Order, int Priority, float Depth, int Index) : IComparable<Rank>
    {
        public int CompareTo(Rank other) =>
            (Layer, Order, Priority, Depth, Index).CompareTo(
                (other.Layer, other.Order, other.Priority, other.Depth, other.Index)
            );
    }
}
