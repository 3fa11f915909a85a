using Raylib_cs;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Counts the vertices and GPU draw calls of a frame per <see cref="DrawKind"/>. Immediate-mode drawing goes
/// into a render batch of our own, large enough that Raylib does not flush it behind our back; every flush goes
/// through <see cref="Flush"/>, which reads the pending draw calls before they are sent. Uploaded meshes report
/// themselves through <see cref="AddDraw"/>. Needs an open window; allocates nothing per frame.
/// </summary>
public sealed unsafe class DrawStats : IDisposable
{
    // Buffers of quads, four vertices each, used in turn: a software GPU must finish every draw that reads a
    // buffer before it can be written again, so a frame's flushes each get their own. A kind's immediate drawing
    // stays far below one buffer.
    private const int BatchBuffers = 16;
    private const int BatchElements = 4096;

    private static readonly int KindCount = Enum.GetValues<DrawKind>().Length;

    private readonly long[] _vertices = new long[KindCount];
    private readonly long[] _draws = new long[KindCount];
    private RenderBatch* _batch;

    public DrawStats()
    {
        _batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchElements);
        Rlgl.SetRenderBatchActive(_batch);
    }

    /// <summary>Vertices sent for <paramref name="kind"/> since the last <see cref="Reset"/>.</summary>
    public long Vertices(DrawKind kind) => _vertices[(int)kind];

    /// <summary>Draw calls sent for <paramref name="kind"/> since the last <see cref="Reset"/>.</summary>
    public long Draws(DrawKind kind) => _draws[(int)kind];

    public long TotalVertices => Sum(_vertices);

    public long TotalDraws => Sum(_draws);

    public void Reset()
    {
        Array.Clear(_vertices);
        Array.Clear(_draws);
    }

    /// <summary>Sends the pending immediate-mode drawing, counted as <paramref name="kind"/>.</summary>
    public void Flush(DrawKind kind)
    {
        var batch = _batch;
        for (var i = 0; i < batch->DrawCounter; i++)
        {
            var count = batch->Draws[i].VertexCount;
            if (count > 0)
            {
                _vertices[(int)kind] += count;
                _draws[(int)kind]++;
            }
        }

        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Counts a draw call made outside the batch: <paramref name="vertices"/> per instance.</summary>
    public void AddDraw(DrawKind kind, int vertices, int instances = 1)
    {
        _vertices[(int)kind] += (long)vertices * instances;
        _draws[(int)kind]++;
    }

    public void Dispose()
    {
        if (_batch is null)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        System.Runtime.InteropServices.NativeMemory.Free(_batch);
        _batch = null;
    }

    private static long Sum(long[] values)
    {
        long sum = 0;
        foreach (var v in values)
        {
            sum += v;
        }

        return sum;
    }
}
