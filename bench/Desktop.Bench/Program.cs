// Desktop benchmarks: rendering and start-up figures, printed as text.
Console.WriteLine("no desktop benchmarks yet");
