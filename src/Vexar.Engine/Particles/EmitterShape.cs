namespace Vexar.Engine;

/// <summary>Where particles are born and which way they set off. Each shape reaches 1 from the middle before scaling.</summary>
public enum EmitterShape
{
    /// <summary>Inside a ball, flying outwards.</summary>
    Sphere,

    /// <summary>On the skin of a ball, flying outwards; with a negative speed, gathering.</summary>
    Shell,

    /// <summary>On a flat circle, flying outwards along the ground.</summary>
    Ring,

    /// <summary>On a flat disc, flying upwards.</summary>
    Disc,

    /// <summary>Inside a box, flying upwards.</summary>
    Box,
}
