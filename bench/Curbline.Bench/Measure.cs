using System.Diagnostics;

namespace Curbline.Bench;

static class Measure
{
    /// <summary>Times <paramref name="frames"/> calls after a warm-up; returns the median ms and the allocated bytes per call.</summary>
    public static (double medianMs, double bytesPerCall) Frames(int warmup, int frames, Action frame)
    {
        for (int i = 0; i < warmup; i++) frame();
        var times = new double[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return (times[frames / 2], allocated / (double)frames);
    }
}
