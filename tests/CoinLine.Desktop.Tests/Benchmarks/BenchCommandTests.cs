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
        Assert.Equal((5, 20, 0, 7), (root.GetProperty("warmUpFrames").GetInt32(), root.GetProperty("frames").GetInt32(),
            root.GetProperty("rehearsalSeconds").GetInt32(), root.GetProperty("settleFrames").GetInt32()));
        var names = new List<string>();
        foreach (var scenario in root.GetProperty("scenarios").EnumerateArray())
        {
            var name = scenario.GetProperty("name").GetString()!;
            names.Add(name);
            Assert.Equal(name is BenchScenarios.FullBoard or BenchScenarios.Shop ? 12 : 5, scenario.GetProperty("warmUpFrames").GetInt32());
            foreach (var figure in new[] { "meanMicroseconds", "p99Microseconds", "bytesPerFrame", "gen0PerThousandFrames" })
            {
                Assert.True(scenario.GetProperty(figure).GetDouble() >= 0, figure);
            }
        }

        foreach (var scenario in root.GetProperty("unavailable").EnumerateArray())
        {
            names.Add(scenario.GetProperty("name").GetString()!);
            Assert.False(string.IsNullOrEmpty(scenario.GetProperty("reason").GetString()));
        }

        Assert.Equal(BenchScenarios.All.Select(s => s.Name).Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
        Assert.Equal(180, root.GetProperty("simulate").GetProperty("frames").GetInt64());
        Assert.True(root.GetProperty("simulate").GetProperty("framesPerWallSecond").GetDouble() > 0);
    }
}
