using Mall.Bench;
using Mall.Bench.Guests;
using Mall.Bench.Road;
using Mall.Bench.Storage;

// Whole-frame figures of the headless world. Run with: dotnet run -c Release --project bench
var output = Console.Out;
if (args.Contains("cleaning"))
{
    CleaningBench.Run(output);
    return;
}

if (args.Contains("guests"))
{
    GuestBench.Run(output);
    return;
}

if (args.Contains("road"))
{
    RoadBench.Run(output);
    return;
}

output.WriteLine("Headless frames (60 fps game time, one core):");

// A throwaway run first, so that the measured ones see tiered-up code.
using (var warm = SyntheticScene.Build(1000)) FrameBench.Measure("warm-up", warm, warmupFrames: 0, frames: 2000);

foreach (var count in new[] { 100, 1000, 3000 })
{
    using var host = SyntheticScene.Build(count);
    FrameBench.Measure($"synthetic, {count} objects", host, warmupFrames: 300, frames: 3000).Print(output);
}

TriggerBench.Run(output);
MallBench.Run(output);
GuestBench.Run(output);
CleaningBench.Run(output);
RoadBench.Run(output);
SaveWriteBench.Run(output);
PaintBench.Run(output);
PathBench.Run(output);
