namespace CoinLine.Platform.Rendering;

/// <summary>Where particles are born and which way they fly, relative to the emitter's transform.</summary>
public enum EmitterShape
{
    /// <summary>At the origin, in any direction.</summary>
    Point,

    /// <summary>Inside a sphere of the shape radius, flying outward.</summary>
    Sphere,

    /// <summary>On a disc of the shape radius in local x–z, flying up local y within the cone angle.</summary>
    Cone,

    /// <summary>Inside a disc of the shape radius in local x–y (the board's plane), flying outward in it.</summary>
    Circle,
}
