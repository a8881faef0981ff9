/*
 * Reads the options, plays each seed through SoakRun.Play on parallel threads, and prints a fault
 * as soon as its run ends, so faults come in no fixed order. The threads share the coverage and
 * the two totals, which is why the totals change only through Interlocked. The exit code is 1 if
 * any seed failed.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Velkarion.Tools;

/// <summary>Plays seeds side by side on all cores, and reports their faults and what they reached.</summary>
internal static class SoakVerb
{
    public static int Run(string[] args)
    {
        var options = new Dictionary<string, int> { ["--seed"] = 1, ["--frames"] = 100_000, ["--seeds"] = 1 };
        foreach (string[] pair in args.Chunk(2))
        {
            if (!options.ContainsKey(pair[0]))
                throw new UsageException($"There is no option {pair[0]}.");
            // A name without a value arrives as a chunk of one, which the two-element pattern
            // turns down.
            if (pair is not [_, var text] || !int.TryParse(text, CultureInfo.InvariantCulture, out int value) || value < 1)
                throw new UsageException($"{pair[0]} takes a whole number from 1 up.");
            options[pair[0]] = value;
        }

        var coverage = new Coverage();
        var (frames, faults) = (0L, 0);
        var seeds = Enumerable.Range(options["--seed"], options["--seeds"]);
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering a thread takes one seed at a time, so none wait behind a long run
        // while another thread is idle.
        Parallel.ForEach(Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering), cores, seed =>
        {
            var result = SoakRun.Play(seed, options["--frames"], coverage);
            Interlocked.Add(ref frames, result.Frames);
            if (result.Fault == null)
                return;

            Interlocked.Increment(ref faults);
            Console.WriteLine($"{result.Fault}\n  to repeat it: soak --seed {seed} --frames {result.Frames}\n");
        });

        Console.WriteLine(coverage.Report());
        Console.WriteLine($"frames {frames}, faults {faults}");
        return faults == 0 ? 0 : 1;
    }
}
