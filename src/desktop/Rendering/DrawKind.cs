namespace CoinLine.Desktop.Rendering;

/// <summary>What a counted draw was for, so a frame's cost can be read per kind of render data.</summary>
public enum DrawKind
{
    Sky,
    Meshes,
    Halos,
    Lines,
    Trails,
    Particles,
    Labels,
    Interface,
}
