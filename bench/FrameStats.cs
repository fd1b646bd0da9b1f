namespace Mall.Bench;

/// <summary>Frame-time samples summarised as median and p99, with allocation and collection counts.</summary>
public sealed class FrameStats(string name, int capacity)
{
    // Sized up front so that recording a sample never allocates inside the measured loop.
    private readonly List<double> milliseconds = new(capacity);

    public long AllocatedBytes { get; set; }

    public int Gen0 { get; set; }

    public int Gen1 { get; set; }

    public int Gen2 { get; set; }

    public void Add(double ms) => milliseconds.Add(ms);

    public double Percentile(double p)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.Order().ToArray();
        var index = (int)Math.Clamp(Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }

    public void Print(TextWriter output) =>
        output.WriteLine(
            $"{name,-28} frames {milliseconds.Count,6}  median {Percentile(0.5):0.000} ms  p99 {Percentile(0.99):0.000} ms  " +
            $"alloc/frame {(milliseconds.Count == 0 ? 0 : AllocatedBytes / milliseconds.Count),8} B  gc {Gen0}/{Gen1}/{Gen2}");
}
