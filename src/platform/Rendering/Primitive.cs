namespace CoinLine.Platform.Rendering;

/// <summary>
/// The unit shapes a <see cref="MeshRenderer"/> draws, centred on the object's origin and sized by its world
/// matrix. Cylinder, capsule and cone stand along local y with diameter 1 (cylinder and cone 1 high, capsule 2
/// high); the box and sphere fit the unit cube; the quad lies in local x–y facing +z, the plane in x–z facing +y.
/// </summary>
public enum Primitive
{
    Cylinder,
    Box,
    Sphere,
    Capsule,
    Quad,
    Plane,
    Cone,
}
