namespace Vexar.Core.Presentation;

/// <summary>Grass over a box that is centred on the host.</summary>
public sealed class GrassHostFromArea : GrassHost
{
    internal Vector3 _grassArea;

    public override void RegenerateMesh() => Cover(-_grassArea / 2, _grassArea / 2);

    public override float GetPredictedVertexCount() =>
        _settings.VerticesPerPane
        * _settings.PanesPerVertex
        * _settings.VertexStepsPerMeter
        * Transform.LocalScale.Max();
}
