/*
 * Checks that a label set from characters reads back as the same text, and that resetting it
 * allocates nothing once its buffer is large enough.
 */
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Tests.Ui;

[Collection(nameof(AllocationMeasurements))]
public sealed class TextLabelSpanTests
{
    [Fact]
    public void Text_set_from_characters_reads_back_and_draws_like_a_string_and_reuses_its_buffer()
    {
        using var host = new HeadlessHost();
        var canvas = UiFactory.Canvas(host.World, "HUD");
        var label = UiFactory.Label(canvas.Transform, "Count", "start");

        label.SetText("12.5K");
        Assert.Equal(5, label.TextLength);
        Assert.Equal("12.5K", label.Text);
        Assert.Same(label.Text, label.Text);

        label.SetText("");
        host.Step();
        Assert.Equal("", label.Text);

        Span<char> text = stackalloc char[8];
        // Eight characters are more than the loop ever writes (one or two), so the buffer has no
        // need to grow while allocations are measured. Text is read only afterwards, since
        // building a string would itself allocate.
        label.SetText("warm up!");
        var before = AllocationMeasurements.Start();
        for (var i = 0; i < 100; i++)
        {
            i.TryFormat(text, out var written);
            label.SetText(text[..written]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("99", label.Text);

        label.Text = "plain";
        Assert.Equal("plain", new string(label.TextSpan));
    }
}
