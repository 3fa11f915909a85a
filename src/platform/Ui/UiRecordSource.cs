using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

/// <summary>
/// Adds the interface draw list to what a <see cref="RecordingRenderer"/> writes down, after the scene: one record
/// per drawn element, kind "label" or "image", named by the element's object, described by <see cref="UiRecording.Describe"/>.
/// </summary>
public sealed class UiRecordSource : IRenderRecordSource
{
    /// <summary>Appends one record per entry of the world's interface draw list.</summary>
    public void Record(World world, List<RenderRecord> records)
    {
        var list = world.Ui.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            records.Add(new RenderRecord(e is TextLabel ? "label" : "image", e.Name, UiRecording.Describe(e)));
        }
    }
}
