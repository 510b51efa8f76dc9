using System.Diagnostics;
using System.Text;
using Cantoria.Engine;

namespace Cantoria.Bench;

/// <summary>
/// Where the frames of a scenario spend their time, by the wall clock: the phases of each step, each component's frame
/// and each subtree's drawing. It tells the frames at the 99th percentile apart from the median ones, since the ratios
/// are about the former.
/// </summary>
sealed class FrameProfile : IFrameProfiler
{
    const double ShownShare = 0.02, MostBytesUnshown = 1;

    readonly Dictionary<(int Parent, object What), int> ids = [];
    readonly List<(int Parent, string Name)> nodes = [(-1, "frame")];
    readonly Stack<(int Id, long Began, long Allocated)> open = [];
    readonly List<(double[] Ms, long[] Bytes)> frames = [];
    double[] current = [];
    long[] allocated = [];

    public bool HasFrames => frames.Count > 0;

    public void BeginFrame()
    {
        (current, allocated) = (new double[nodes.Count], new long[nodes.Count]);
        open.Push((0, Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread()));
    }

    public void EndFrame()
    {
        Leave();
        frames.Add((current, allocated));
    }

    public void Enter(object what)
    {
        var parent = open.Peek().Id;
        if (!ids.TryGetValue((parent, what), out var id))
        {
            ids[(parent, what)] = id = nodes.Count;
            nodes.Add((parent, NameOf(what)));
        }
        open.Push((id, Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread()));
    }

    public void Leave()
    {
        var (id, began, bytes) = open.Pop();
        if (id >= current.Length)
            (current, allocated) = (Grown(current, nodes.Count), Grown(allocated, nodes.Count));
        current[id] += Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        allocated[id] += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    /// <summary>
    /// A tree of the mean milliseconds, in frames about as slow as the 99th percentile and about as the median, and of the
    /// median of the bytes that each part allocates in a frame.
    /// </summary>
    public string Report(string scenario)
    {
        var sorted = frames.OrderBy(frame => frame.Ms[0]).ToArray();
        var (slow, middle) = (Around(0.99), Around(0.5));

        // Nodes of one path, such as the rows of a list, are added up as one.
        var paths = new string[nodes.Count];
        for (var id = 0; id < nodes.Count; id++)
            paths[id] = nodes[id].Parent < 0 ? nodes[id].Name : paths[nodes[id].Parent] + "/" + nodes[id].Name;
        var (slowMs, middleMs) = (Means([.. slow.Select(frame => frame.Ms)], paths), Means([.. middle.Select(frame => frame.Ms)], paths));
        var bytes = Medians([.. frames.Select(frame => frame.Bytes)], paths);

        // What allocates only now and then shows in the mean, where the median hides it.
        var meanBytes = Means([.. frames.Select(frame => Array.ConvertAll(frame.Bytes, static each => (double)each))], paths);
        var report = new StringBuilder($"{scenario}: {frames.Count} frames; ms around the 99th percentile and around the median, "
            + "and the median and the mean of bytes allocated\n");
        Write("frame", 0);

        // Whether the slow frames come together, as where something is drawn for the first time, or spread out.
        var slowest = frames.Index().OrderByDescending(frame => frame.Item.Ms[0]).Take(Math.Max(1, frames.Count / 100))
            .Select(frame => frame.Index).Order();
        report.Append($"slowest frames: {string.Join(' ', slowest)}\n");
        return report.ToString();

        // A few frames on either side of the percentile, which the rare outliers beyond it do not move.
        (double[] Ms, long[] Bytes)[] Around(double share)
        {
            var reach = Math.Max(2, sorted.Length / 200);
            var at = (int)(share * (sorted.Length - 1));
            return sorted[Math.Max(0, at - reach)..Math.Min(sorted.Length, at + reach + 1)];
        }

        void Write(string path, int depth)
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            report.Append($"{slowMs[path],7:0.000} {middleMs[path],7:0.000} {bytes[path],8:0} {meanBytes[path],8:0}  "
                + $"{new string(' ', depth * 2)}{name}\n");
            var children = slowMs.Keys.Where(other => other.StartsWith(path + "/") && other.IndexOf('/', path.Length + 1) < 0)
                .Where(child => slowMs[child] >= ShownShare * slowMs["frame"] || middleMs[child] >= ShownShare * middleMs["frame"]
                    || meanBytes[child] >= MostBytesUnshown)
                .OrderByDescending(child => slowMs[child]);
            foreach (var child in children)
                Write(child, depth + 1);
        }
    }

    static Dictionary<string, double> Means(double[][] chosen, string[] paths)
    {
        var means = new Dictionary<string, double>();
        foreach (var frame in chosen)
            for (var id = 0; id < Math.Min(frame.Length, paths.Length); id++)
                means[paths[id]] = means.GetValueOrDefault(paths[id]) + frame[id] / chosen.Length;
        foreach (var path in paths)
            means.TryAdd(path, 0);
        return means;
    }

    static Dictionary<string, double> Medians(long[][] chosen, string[] paths)
    {
        // Nodes of one path are added up in each frame first, as their milliseconds are.
        var perPath = paths.Distinct().ToDictionary(path => path, _ => new long[chosen.Length]);
        for (var frame = 0; frame < chosen.Length; frame++)
            for (var id = 0; id < Math.Min(chosen[frame].Length, paths.Length); id++)
                perPath[paths[id]][frame] += chosen[frame][id];
        return perPath.ToDictionary(pair => pair.Key, pair => (double)pair.Value.Order().ElementAt(pair.Value.Length / 2));
    }

    static T[] Grown<T>(T[] values, int length)
    {
        Array.Resize(ref values, length);
        return values;
    }

    // Components of one kind are told apart by where they are: the nearest object with a name.
    static SceneObject Named(SceneObject owner)
    {
        for (var each = owner; each is not null; each = each.Parent)
            if (each.Name.Length > 0)
                return each;
        return owner;
    }

    static string NameOf(object what) => what switch
    {
        string phase => phase,
        Component component => $"{component.GetType().Name} in {NameOf(Named(component.Owner))}",
        SceneObject { Name.Length: > 0 } named => $"{named.Name} ({named.GetType().Name})",
        _ => what.GetType().Name,
    };
}
