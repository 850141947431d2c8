using System.Runtime.CompilerServices;

// The run's internal operations (start, presses, landings) are driven directly by the gameplay tests and the benchmark.
[assembly: InternalsVisibleTo("Climber.Tests")]
[assembly: InternalsVisibleTo("Climber.Bench")]
