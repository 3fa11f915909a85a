using System.Numerics;
using Raylib_cs;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// One unit shape uploaded once, drawn many times in one instanced call: each instance gives its model matrix,
/// body and rim colours, glow and edge-on share (<see cref="MeshBatcher"/>'s shader turns them into flat-shaded
/// faces). The instances themselves are queued in the batcher's one reused buffer. Needs an open window.
/// </summary>
public sealed unsafe class GpuMesh : IDisposable
{
    public const int FloatsPerInstance = 28;

    private const int GlFloat = 0x1406;
    private const int FirstInstanceAttribute = 3;

    private readonly uint _vao;
    private readonly uint _vertices;
    private readonly uint _indices;
    private uint _instanceBuffer;

    /// <param name="vertices">Seven floats a vertex, as <see cref="MeshShapes"/> builds them.</param>
    /// <param name="indices">Three a triangle.</param>
    /// <param name="cull">Whether faces turned away from the eye are skipped (closed shapes, not mirrored).</param>
    public GpuMesh(float[] vertices, ushort[] indices, bool cull)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        VertexCount = vertices.Length / MeshShapes.FloatsPerVertex;
        IndexCount = indices.Length;
        Cull = cull;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (float* data = vertices)
        {
            _vertices = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(float), false);
        }

        fixed (ushort* data = indices)
        {
            _indices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }

        const int stride = MeshShapes.FloatsPerVertex * sizeof(float);
        Attribute(0, 3, stride, 0, instanced: false);
        Attribute(1, 3, stride, 3 * sizeof(float), instanced: false);
        Attribute(2, 1, stride, 6 * sizeof(float), instanced: false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Distinct vertices of the shape (each one shaded once per instance).</summary>
    public int VertexCount { get; }

    public int IndexCount { get; }

    public bool Cull { get; }

    /// <summary>Instances of this shape queued in the batcher since the last draw.</summary>
    internal int Count { get; set; }

    /// <summary>Where this shape's instances start in the batcher's grouped queue, while it flushes.</summary>
    internal int Start { get; set; }

    /// <summary>Writes one instance's <see cref="FloatsPerInstance"/> floats into <paramref name="span"/>.</summary>
    public static void Write(Span<float> span, in Matrix4x4 model, Color body, Color rim, float emission, float edgeOn)
    {
        System.Runtime.InteropServices.MemoryMarshal.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(span), in model);
        span[16] = body.R;
        span[17] = body.G;
        span[18] = body.B;
        span[19] = body.A;
        span[20] = rim.R;
        span[21] = rim.G;
        span[22] = rim.B;
        span[23] = rim.A;
        span[24] = emission;
        span[25] = edgeOn;
        span[26] = 0f;
        span[27] = 0f;
    }

    /// <summary>Sends <paramref name="count"/> instances (<see cref="FloatsPerInstance"/> floats each) in one draw call, with the batcher's shader enabled.</summary>
    public void Draw(float* instances, int count)
    {
        if (count == 0)
        {
            return;
        }

        Upload(instances, count);
        Rlgl.DrawVertexArrayElementsInstanced(0, IndexCount, null, count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (_instanceBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_instanceBuffer);
        }

        Rlgl.UnloadVertexBuffer(_indices);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexArray(_vao);
    }

    /// <summary>
    /// Puts the queue into a new instance buffer and leaves the shape's vertex array bound. Writing into a buffer
    /// that a draw still reads makes a software GPU finish everything drawn so far first; a new one (the old one is
    /// freed once drawn) does not.
    /// </summary>
    private void Upload(float* instances, int count)
    {
        Rlgl.EnableVertexArray(_vao);
        if (_instanceBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_instanceBuffer);
        }

        _instanceBuffer = Rlgl.LoadVertexBuffer(instances, count * FloatsPerInstance * sizeof(float), true);

        const int stride = FloatsPerInstance * sizeof(float);
        // The model matrix takes four attribute slots, one per row; then body, rim and shading.
        for (var i = 0; i < 7; i++)
        {
            Attribute((uint)(FirstInstanceAttribute + i), 4, stride, i * 4 * sizeof(float), instanced: true);
        }
    }

    private static void Attribute(uint index, int size, int stride, int offset, bool instanced)
    {
        Rlgl.SetVertexAttribute(index, size, GlFloat, false, stride, offset);
        Rlgl.EnableVertexAttribute(index);
        if (instanced)
        {
            Rlgl.SetVertexAttributeDivisor(index, 1);
        }
    }
}
