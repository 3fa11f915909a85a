/*
 * Runs the bench command in-process through CoinLineCommandLine.Run, with string writers as its
 * streams, and checks the exit code, the error text and the JSON. The callback that stands in for
 * the game returns 99, a code none of these tests expects, so a bench line that started the game
 * would stand out. The last test leaves the command out and hands a made-up report to
 * RenderBenchJson, which lets it check the JSON's shape without opening a window.
 */
using System.Text.Json;
using CoinLine.Desktop.Benchmarks;
using CoinLine.Desktop.Cli;

namespace CoinLine.Desktop.Tests.Benchmarks;

public sealed class BenchCommandTests
{
    [Fact]
    public void Json_output_is_one_object_with_every_scenario_measured_or_explained()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var environment = new DesktopEnvironment(_ => null, "/home/player", output, error);

        var code = CoinLineCommandLine.Run(
            ["bench", "--json", "--warmup", "5", "--frames", "20", "--rehearsal", "0", "--settle", "7", "--simulate-seconds", "3"], environment, (_, _) => 99);

        Assert.Equal(0, code);
        Assert.Equal("", error.ToString());
        using var report = JsonDocument.Parse(output.ToString());
        var root = report.RootElement;
        // The four sizes differ from one another, so two options swapped on the way into the
        // report would show here.
        Assert.Equal((5, 20, 0, 7), (root.GetProperty("warmUpFrames").GetInt32(), root.GetProperty("frames").GetInt32(),
            root.GetProperty("rehearsalSeconds").GetInt32(), root.GetProperty("settleFrames").GetInt32()));
        var names = new List<string>();
        foreach (var scenario in root.GetProperty("scenarios").EnumerateArray())
        {
            var name = scenario.GetProperty("name").GetString()!;
            names.Add(name);
            // The full board and the shop add the settle frames to their warm-up, 5 + 7 = 12; the
            // other scenarios report the plain 5.
            Assert.Equal(name is BenchScenarios.FullBoard or BenchScenarios.Shop ? 12 : 5, scenario.GetProperty("warmUpFrames").GetInt32());
            foreach (var figure in new[] { "meanMicroseconds", "p99Microseconds", "bytesPerFrame", "gen0PerThousandFrames" })
            {
                Assert.True(scenario.GetProperty(figure).GetDouble() >= 0, figure);
            }
        }

        // A scenario that cannot be measured on this machine must still be listed, with a reason.
        // Its name joins the same list as the measured ones for the comparison below.
        foreach (var scenario in root.GetProperty("unavailable").EnumerateArray())
        {
            names.Add(scenario.GetProperty("name").GetString()!);
            Assert.False(string.IsNullOrEmpty(scenario.GetProperty("reason").GetString()));
        }

        // Both sides are sorted, so the report's order is free, but a scenario that is missing,
        // unknown or listed twice makes the sequences differ.
        Assert.Equal(BenchScenarios.All.Select(s => s.Name).Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
        // 3 simulated seconds at 60 frames each give 180.
        Assert.Equal(180, root.GetProperty("simulate").GetProperty("frames").GetInt64());
        Assert.True(root.GetProperty("simulate").GetProperty("framesPerWallSecond").GetDouble() > 0);
    }

    [Fact]
    public void Render_bench_without_a_display_says_it_needs_a_window_and_fails()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The lookup answers null to every variable name, so no display setting of the machine
        // running the test comes in through it.
        var environment = new DesktopEnvironment(_ => null, "/home/player", output, error);

        var code = CoinLineCommandLine.Run(["bench", "--render", "--json", "--frames", "5"], environment, (_, _) => 99);

        Assert.Equal(CoinLineCommandLine.Failure, code);
        // A failed run leaves standard output empty, so a reader expecting JSON is not handed part
        // of a report.
        Assert.Equal("", output.ToString());
        Assert.Contains("cannot open one (no display)", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Screenshots_without_render_is_a_usage_error()
    {
        var error = new StringWriter();
        var environment = new DesktopEnvironment(_ => null, "/home/player", new StringWriter(), error);

        var code = CoinLineCommandLine.Run(["bench", "--screenshots", "/tmp/shots"], environment, (_, _) => 99);

        Assert.Equal(CoinLineCommandLine.Usage, code);
        Assert.Contains("--screenshots needs --render", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Render_report_keeps_the_bench_shape_and_adds_draw_figures_per_kind()
    {
        var frame = new FrameMeasurement("full-board", "a full board", 10, 20, 15000, 17000, 19000, 0, 0, 0);
        // Every draw kind gets the same figures; the 100.0 is what the test reads back as the
        // vertices per frame of "meshes".
        var kinds = Enum.GetValues<CoinLine.Desktop.Rendering.DrawKind>().Select(k => (k, 100.0, 2.0)).ToList();
        var report = new RenderBenchReport(new BenchOptions { Frames = 20 }, 240,
            [new RenderMeasurement(frame, 300, 9000, 9500, 6000, 7000, 800, 16, kinds)], []);
        using var buffer = new MemoryStream();

        RenderBenchJson.Write(buffer, report);

        // Writing leaves the stream at its end; without the rewind the parser would find nothing
        // to read.
        buffer.Position = 0;
        using var json = JsonDocument.Parse(buffer);
        var scenario = json.RootElement.GetProperty("scenarios")[0];
        // The plain bench figures stay directly on the scenario, while the drawing figures sit
        // apart under "render".
        foreach (var field in new[] { "name", "description", "warmUpFrames", "meanMicroseconds", "p99Microseconds", "maxMicroseconds", "bytesPerFrame", "allocatedBytes", "allocatingFrames", "gen0PerThousandFrames" })
        {
            Assert.True(scenario.TryGetProperty(field, out _), field);
        }

        var render = scenario.GetProperty("render");
        Assert.Equal(9000, render.GetProperty("drawMeanMicroseconds").GetDouble());
        Assert.Equal(800, render.GetProperty("verticesPerFrame").GetDouble());
        Assert.Equal(100, render.GetProperty("kinds").GetProperty("meshes").GetProperty("verticesPerFrame").GetDouble());
        Assert.Equal(0, json.RootElement.GetProperty("unavailable").GetArrayLength());
    }
}
