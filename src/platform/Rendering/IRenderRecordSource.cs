using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>Adds records of its own layer (the interface, for one) to what a <see cref="RecordingRenderer"/> writes down each frame.</summary>
public interface IRenderRecordSource
{
    void Record(World world, List<RenderRecord> records);
}
