using System.Numerics;
using System.Text;
using Raylib_cs;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws textured screen rectangles (glyphs) in virtual pixels: a rectangle is written as four vertices into a
/// reused array (not four rounds of immediate-mode calls), and a run on one texture is one indexed draw call,
/// drawn in the order queued. (Instancing one quad would save the writes but costs a software GPU far more per
/// instance than plain vertices.) Callers flush before drawing anything else, so the picture keeps its order.
/// Needs an open window; allocates only if a frame queues more than one draw's worth.
/// </summary>
public sealed unsafe class QuadBatcher : IDisposable
{
    private const int FloatsPerVertex = 5;
    private const int FloatsPerQuad = 4 * FloatsPerVertex;

    // 16-bit indices reach this many quads; a longer run is drawn in parts.
    private const int MaxQuadsPerDraw = 16384;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec2 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec4 vertexColor;
        uniform vec2 screenSize;
        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition.x / screenSize.x * 2.0 - 1.0, 1.0 - vertexPosition.y / screenSize.y * 2.0, 0.0, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private readonly uint _shader;
    private readonly int _screenSize;
    private readonly int _sampler;
    private readonly uint _vao;
    private readonly uint _indices;
    private uint _vertexBuffer;
    // A full draw's worth from the start (1.3 MB): the busiest screens queue about half of it, so it never grows in play.
    private float[] _quads = new float[MaxQuadsPerDraw * FloatsPerQuad];
    private int _count;
    private uint _texture;
    private bool _disposed;

    // Bound at load: a function first called on a later frame would allocate while the runtime binds it.
    static QuadBatcher() => NativeBinding.Bind(typeof(Rlgl),
        nameof(Rlgl.EnableShader), nameof(Rlgl.SetUniform), nameof(Rlgl.ActiveTextureSlot), nameof(Rlgl.EnableTexture),
        nameof(Rlgl.DrawVertexArrayElements), nameof(Rlgl.DisableVertexArray), nameof(Rlgl.DisableTexture),
        nameof(Rlgl.DisableShader), nameof(Rlgl.EnableVertexArray), nameof(Rlgl.UnloadVertexBuffer),
        nameof(Rlgl.LoadVertexBuffer), nameof(Rlgl.SetVertexAttribute), nameof(Rlgl.EnableVertexAttribute),
        nameof(Rlgl.GetLocationUniform));

    public QuadBatcher()
    {
        var vertex = Encoding.UTF8.GetBytes(VertexShader + "\0");
        var fragment = Encoding.UTF8.GetBytes(FragmentShader + "\0");
        fixed (byte* vs = vertex)
        fixed (byte* fs = fragment)
        {
            _shader = Rlgl.LoadShaderCode((sbyte*)vs, (sbyte*)fs);
        }

        if (_shader == 0 || _shader == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The text shader did not compile; the GPU needs OpenGL 3.3.");
        }

        _screenSize = Uniform("screenSize");
        _sampler = Uniform("texture0");

        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        var indices = new ushort[MaxQuadsPerDraw * 6];
        for (var q = 0; q < MaxQuadsPerDraw; q++)
        {
            var v = (ushort)(q * 4);
            var at = q * 6;
            indices[at] = v;
            indices[at + 1] = (ushort)(v + 3);
            indices[at + 2] = (ushort)(v + 2);
            indices[at + 3] = v;
            indices[at + 4] = (ushort)(v + 2);
            indices[at + 5] = (ushort)(v + 1);
        }

        fixed (ushort* data = indices)
        {
            _indices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>Queues a rectangle at <paramref name="rect"/> (x, y, width, height in virtual pixels) showing <paramref name="source"/> (u0, v0, u1, v1) of <paramref name="texture"/>.</summary>
    public void Add(DrawStats stats, DrawKind kind, uint texture, Vector4 rect, Vector4 source, Color color)
    {
        if (texture != _texture && _count > 0)
        {
            Flush(stats, kind);
        }

        _texture = texture;
        if ((_count + 1) * FloatsPerQuad > _quads.Length)
        {
            Array.Resize(ref _quads, _quads.Length * 2);
        }

        // The colour's four bytes sit in the slot of one float.
        var packed = (uint)(color.R | (color.G << 8) | (color.B << 16) | (color.A << 24));
        var q = _quads.AsSpan(_count * FloatsPerQuad, FloatsPerQuad);
        Corner(q, 0, rect.X, rect.Y, source.X, source.Y, packed);
        Corner(q, 1, rect.X + rect.Z, rect.Y, source.Z, source.Y, packed);
        Corner(q, 2, rect.X + rect.Z, rect.Y + rect.W, source.Z, source.W, packed);
        Corner(q, 3, rect.X, rect.Y + rect.W, source.X, source.W, packed);
        _count++;
    }

    /// <summary>Sends what is pending in Raylib's batch, then the queued rectangles in one draw call.</summary>
    public void Flush(DrawStats stats, DrawKind kind)
    {
        if (_count == 0)
        {
            return;
        }

        stats.Flush(kind);
        Upload();

        Rlgl.EnableShader(_shader);
        var size = new Vector2(CoinLine.Platform.Rendering.Screen.Width, CoinLine.Platform.Rendering.Screen.Height);
        Rlgl.SetUniform(_screenSize, &size, (int)ShaderUniformDataType.Vec2, 1);
        var unit = 0;
        Rlgl.SetUniform(_sampler, &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_texture);
        for (var first = 0; first < _count; first += MaxQuadsPerDraw)
        {
            var quads = Math.Min(MaxQuadsPerDraw, _count - first);
            Rlgl.DrawVertexArrayElements(0, quads * 6, (void*)(first * 6 * sizeof(ushort)));
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        stats.AddDraw(kind, 4, _count);
        _count = 0;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_vertexBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_vertexBuffer);
        }

        Rlgl.UnloadVertexBuffer(_indices);
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadShaderProgram(_shader);
    }

    /// <summary>
    /// Puts the queue into a new buffer and leaves the vertex array bound. Writing into a buffer that a draw of
    /// this frame still reads makes a software GPU finish everything drawn so far first; a new one (the old one is
    /// freed once drawn) does not.
    /// </summary>
    private void Upload()
    {
        Rlgl.EnableVertexArray(_vao);
        if (_vertexBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_vertexBuffer);
        }

        fixed (float* data = _quads)
        {
            _vertexBuffer = Rlgl.LoadVertexBuffer(data, _count * FloatsPerQuad * sizeof(float), true);
        }

        const int stride = FloatsPerVertex * sizeof(float);
        Rlgl.SetVertexAttribute(0, 2, GlFloat, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, GlFloat, false, stride, 2 * sizeof(float));
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 4, GlUnsignedByte, true, stride, 4 * sizeof(float));
        Rlgl.EnableVertexAttribute(2);
    }

    private static void Corner(Span<float> quad, int corner, float x, float y, float u, float v, uint packedColor)
    {
        var o = corner * FloatsPerVertex;
        quad[o] = x;
        quad[o + 1] = y;
        quad[o + 2] = u;
        quad[o + 3] = v;
        System.Runtime.InteropServices.MemoryMarshal.Cast<float, uint>(quad)[o + 4] = packedColor;
    }

    private int Uniform(string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = bytes)
        {
            return Rlgl.GetLocationUniform(_shader, (sbyte*)p);
        }
    }
}
