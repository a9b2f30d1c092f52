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

    /// <summary>
    /// Times several kinds of frame in turns, <paramref name="framesPerTurn"/> of each in every round, so a change in
    /// the machine's load falls on all of them alike. Returns each kind's median ms and allocated bytes per call.
    /// </summary>
    public static (double medianMs, double bytesPerCall)[] Interleaved(int warmup, int rounds, int framesPerTurn, params Action[] kinds)
    {
        foreach (var frame in kinds)
            for (int i = 0; i < warmup; i++) frame();
        var times = kinds.Select(_ => new double[rounds * framesPerTurn]).ToArray();
        var allocated = new long[kinds.Length];
        for (int round = 0; round < rounds; round++)
            for (int k = 0; k < kinds.Length; k++)
            {
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < framesPerTurn; i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    kinds[k]();
                    times[k][round * framesPerTurn + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
                allocated[k] += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
        return [.. times.Select((t, k) =>
        {
            Array.Sort(t);
            return (t[t.Length / 2], allocated[k] / (double)t.Length);
        })];
    }
}
