using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/CoinLine.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(CoinLine.Benchmarks.SceneFrameBenchmarks).Assembly).Run(args);
