using System.Text.Json;

namespace Frostclimb.Bench;

/// <summary>
/// How long runs last: each automatic player plays sessions of twenty minutes on ten seeds. A
/// person-like player should last a minute or two and seldom more than six; the greedy player
/// should still meet its end on every seed; the random one dies at once, as it always has. The
/// gold the person-like player picks up should buy every gold skin in a few hours of play, not
/// in minutes.
/// </summary>
public static class DifficultyBench
{
    private const int ParallelSessions = 4;

    public static IEnumerable<Figure> Run(bool quick)
    {
        int seeds = quick ? 3 : 10;
        double minutes = quick ? 5 : 20;
        var human = Sessions("human", seeds, minutes);
        var greedy = Sessions("greedy", seeds, minutes);
        var random = Sessions("random", seeds, quick ? 1 : 5);
        foreach (var (bot, sessions) in new[] { ("human", human), ("greedy", greedy), ("random", random) })
            Console.WriteLine($"       {bot}: {sessions.Sum(s => s.Seconds.Length)} runs, {sessions.Sum(s => s.Deaths)} deaths over {sessions.Length} seeds; "
                + $"longest run {sessions.SelectMany(s => s.Seconds).DefaultIfEmpty().Max():0} s; {GoldPerHour(sessions):0.#} gold coins an hour of play");

        var humanRuns = human.SelectMany(s => s.Seconds).ToArray();
        yield return new Figure("5 human bot, median run", Percentile(humanRuns, 0.5), "s", 45, AtLeast: true);
        yield return new Figure("5 human bot, median run", Percentile(humanRuns, 0.5), "s", 180);
        yield return new Figure("5 human bot, 90th percentile run", Percentile(humanRuns, 0.9), "s", 360);
        yield return new Figure("5 greedy bot, seeds without a death", greedy.Count(s => s.Deaths == 0), "seeds", 0);
        yield return new Figure("5 greedy bot, median run", Percentile(greedy.SelectMany(s => s.Seconds).ToArray(), 0.5), "s", 480);
        double hours = GoldSkinPrices() / Math.Max(GoldPerHour(human), 0.001);
        yield return new Figure("5 human bot, hours of play for every gold skin", hours, "h", 1, AtLeast: true);
        yield return new Figure("5 human bot, hours of play for every gold skin", hours, "h", 4);
        yield return new Figure("5 random bot, median run", Percentile(random.SelectMany(s => s.Seconds).ToArray(), 0.5), "s", 2);
    }

    // The gold prices of the shipped skin catalogue, added up.
    private static int GoldSkinPrices()
    {
        using var catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "data", "SkinsAsset.json")));
        return catalogue.RootElement.GetProperty("skins").EnumerateArray().Sum(s => Math.Max(0, s.GetProperty("CostGold").GetInt32()));
    }

    private static double GoldPerHour(PlayedRuns[] sessions) => sessions.Sum(s => s.Gold) * 3600 / Math.Max(1, sessions.Sum(s => s.Seconds.Sum()));

    private static PlayedRuns[] Sessions(string bot, int seeds, double minutes)
    {
        using var folder = new TempFolder();
        var sessions = new PlayedRuns[seeds];
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = ParallelSessions },
            i => sessions[i] = PlayedRuns.Measure(bot, i + 1, minutes, folder.Path));
        return sessions;
    }

    // The nearest-rank percentile; 0 for no runs at all.
    private static double Percentile(double[] values, double fraction)
    {
        if (values.Length == 0) return 0;
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
