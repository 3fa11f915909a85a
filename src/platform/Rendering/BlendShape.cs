using System.Numerics;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// One named deformation of a mesh, given at weight 100: the local scale is multiplied by
/// 1 + <see cref="ScaleDeltaAt100"/> × weight/100 and the shape shifted by <see cref="OffsetAt100"/> × weight/100.
/// </summary>
public readonly record struct BlendShape(string Name, Vector3 ScaleDeltaAt100, Vector3 OffsetAt100);
