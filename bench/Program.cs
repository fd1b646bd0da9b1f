using Mall.Bench;

// Whole-frame figures of the headless world. Run with: dotnet run -c Release --project bench
var output = Console.Out;
output.WriteLine("Headless frames (60 fps game time, one core):");
foreach (var count in new[] { 100, 1000, 3000 })
{
    using var host = SyntheticScene.Build(count);
    FrameBench.Measure($"synthetic, {count} objects", host, warmupFrames: 300, frames: 3000).Print(output);
}
