using Nimbrasoft.Quorvel.Benchmarks;

SceneBenchmark.Run();
