using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Rendering;

/// <summary>One mesh to draw this frame: the renderer, its model matrix, its colour as drawn and its view depth.</summary>
public readonly record struct MeshDraw(MeshRenderer Renderer, Matrix4x4 Model, Color Color, float Depth);
