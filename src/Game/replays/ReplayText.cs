/*
 * Turns a run into text and back, WriteTo and Parse being mirror images: a line is a key, a space
 * and its values, so a change to one side needs its match on the other. Parse checks the heading,
 * hands each further line to Read, which fills the run, and last tests what only the whole run can
 * show: required lines and the order of frames. Numbers go through the invariant culture both
 * ways, so a file does not depend on the machine's language.
 */
using System.Globalization;
using System.Text;

/// <summary>
/// The replay file: plain text, one fact a line, led by the format's name and version. A file
/// that is not one, or is damaged, is refused with a <see cref="FormatException"/> saying why.
/// </summary>
public static class ReplayText
{
    /// <summary>
    /// Two words exactly: Parse splits the first line at its spaces and expects these and the
    /// version, three parts in all.
    /// </summary>
    public const string Heading = "frostclimb replay";
    /// <summary>
    /// Parse takes this number only, so raising it makes replays written under the old one
    /// unreadable.
    /// </summary>
    public const int Version = 1;
    public const string Extension = ".replay";

    // A long run is a few thousand moves; anything far larger is not a replay.
    public const int MaxBytes = 4 * 1024 * 1024;

    // Nine hours at sixty frames a second: a replay longer than that would keep --verify busy for minutes.
    public const int MaxFrames = 2_000_000;

    /// <summary>The text a spilling writer holds before handing it on (and a line more at most).</summary>
    public const int SliceChars = 8000;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Write(RunReplay run)
    {
        var text = new StringBuilder();
        WriteTo(text, run);
        return text.ToString();
    }

    /// <summary>Appends the file's text; the lines a run has thousands of are written without making a string each.</summary>
    public static void WriteTo(StringBuilder text, RunReplay run) => WriteTo(text, run, spill: null);

    /// <summary>
    /// The same, handing the text to <paramref name="spill"/> whenever it holds a slice of
    /// <see cref="SliceChars"/> characters (spill empties it): a long run never needs a large builder.
    /// </summary>
    public static void WriteTo(StringBuilder text, RunReplay run, Action<StringBuilder>? spill)
    {
        text.Append(Heading).Append(' ').Append(Version).Append('\n');
        // Written straight into the text, as every run's end writes one, and no line becomes a string of its own.
        text.Append(Invariant, $"date {run.Date:yyyy-MM-dd'T'HH:mm:ss.fffzzz}\n");
        text.Append(Invariant, $"seed {run.Seed}\n");
        // R writes enough digits for a double to be read back unchanged; a shorter format would
        // round the clocks.
        text.Append(Invariant, $"clock {run.GameClock:R} {run.RealClock:R} {run.TimeScale:R}\n");
        Line(text, "skin", run.Skin);
        text.Append(Invariant, $"profile death_in_level_max {run.DeathInLevelMax} line_lesson_seen {Flag(run.LineLessonSeen)} vibration {Flag(run.Vibration)}\n");
        // Without countdowns the line is left out, which Parse allows: it is not among the
        // required ones.
        if (run.Spacing.Count > 0)
        {
            text.Append("spacing");
            foreach (int count in run.Spacing)
            {
                text.Append(Invariant, $" {count}");
                // A slice may end in mid-line, as nothing later looks back at what the builder
                // held.
                Spill(text, spill);
            }
            text.Append('\n');
        }
        text.Append("frame_times ");
        for (int i = 0; i < run.FrameTimes.Count; i++)
        {
            var (seconds, frames) = run.FrameTimes[i];
            if (i > 0) text.Append(' ');
            // One pair covers a stretch of frames of equal length: 0.016*3 is three frames of
            // 0.016 seconds each.
            text.Append(Invariant, $"{seconds:R}*{frames}");
            Spill(text, spill);
        }
        text.Append('\n');
        foreach (var move in run.Moves)
        {
            text.Append(Invariant, $"move {move.Frame} {move.DeltaX} {move.DeltaY}\n");
            Spill(text, spill);
        }
        foreach (int frame in run.Revives) text.Append(Invariant, $"revive {frame}\n");
        var end = run.Outcome;
        // Nothing spills after the last move, so the builder still holds the tail on return and
        // the caller has to write it out.
        text.Append(Invariant, $"end frame {end.Frame} score {end.Score} level {end.Level} death {end.Death?.ToString() ?? "none"} seconds {end.RunSeconds:R}\n");
    }

    private static void Spill(StringBuilder text, Action<StringBuilder>? spill)
    {
        // If spill left the text in place, the length would stay over the limit and the same text
        // would go out again at the next call.
        if (spill != null && text.Length >= SliceChars) spill(text);
    }

    /// <summary>
    /// Gives a complete, checked run or throws; a half-filled one never gets out.
    /// </summary>
    public static RunReplay Parse(string text)
    {
        var lines = text.Split('\n');
        // Split gives at least one line even for empty text, so an empty file fails the heading
        // test below rather than the indexing.
        var heading = lines[0].TrimEnd('\r').Split(' ');
        if (heading.Length != 3 || $"{heading[0]} {heading[1]}" != Heading) throw new FormatException("not a Frostclimb replay");
        if (heading[2] != Version.ToString(Invariant)) throw new FormatException($"a replay of format {heading[2]}; this game reads format {Version}");

        var run = new RunReplay();
        var seen = new HashSet<string>();
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            // Only the first space divides, so a value may hold spaces itself: "skin Blue Fox"
            // gives the key "skin" and the value "Blue Fox".
            int space = line.IndexOf(' ');
            string key = space < 0 ? line : line[..space];
            string rest = space < 0 ? "" : line[(space + 1)..];
            // Number overflow and missing names are turned into the one exception type callers
            // expect, with the line counted from 1.
            try { Read(run, key, rest, seen); }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or KeyNotFoundException)
            {
                throw new FormatException($"line {i + 1} (\"{Shorten(line)}\") is damaged: {e.Message}");
            }
        }
        // Lines not named here may be absent; the run then keeps the values it was created with.
        foreach (string required in new[] { "date", "seed", "clock", "frame_times", "end" })
            if (!seen.Contains(required)) throw new FormatException($"the line \"{required}\" is missing");
        // Has to wait for the whole text, since the end line that sets the last frame may stand
        // anywhere.
        CheckOrder(run);
        return run;
    }

    private static void Read(RunReplay run, string key, string rest, HashSet<string> seen)
    {
        // Moves and revives may repeat; for other keys Add returns false the second time, so a
        // later line cannot overwrite or extend an earlier one.
        if (key is not ("move" or "revive") && !seen.Add(key)) throw new FormatException("it comes twice");
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (key)
        {
            case "date": run.Date = DateTimeOffset.ParseExact(rest, "yyyy-MM-dd'T'HH:mm:ss.fffzzz", Invariant); break;
            case "seed": run.Seed = Int(rest); break;
            case "clock":
                Count(parts, 3);
                run.GameClock = Seconds(parts[0]);
                run.RealClock = Seconds(parts[1]);
                run.TimeScale = (float)Seconds(parts[2]);
                break;
            case "skin": run.Skin = rest; break;
            case "profile":
                var values = Pairs(parts);
                run.DeathInLevelMax = Int(values["death_in_level_max"]);
                run.LineLessonSeen = Flag(values["line_lesson_seen"]);
                run.Vibration = Flag(values["vibration"]);
                break;
            case "spacing":
                foreach (string part in parts)
                {
                    int count = Int(part);
                    if (count < 0) throw new FormatException("a spacing countdown is never below 0");
                    run.Spacing.Add(count);
                }
                break;
            case "frame_times":
                foreach (string part in parts)
                {
                    var pair = part.Split('*');
                    Count(pair, 2);
                    double seconds = Seconds(pair[0]);
                    int frames = Int(pair[1]);
                    // "0.016*3" passes; "0*5", "1.5*1" and "0.02*0" do not.
                    if (seconds <= 0 || seconds > 1 || frames <= 0) throw new FormatException("a frame time must be above 0 and at most 1 second, for at least one frame");
                    run.FrameTimes.Add((seconds, frames));
                }
                if (run.FrameTimes.Count == 0) throw new FormatException("no frame times");
                break;
            case "move":
                Count(parts, 3);
                var move = new ReplayMove(Int(parts[0]), Int(parts[1]), Int(parts[2]));
                // Diagonals such as 1 -1 pass; 0 0 is refused because it moves nothing.
                if (Math.Abs(move.DeltaX) > 1 || Math.Abs(move.DeltaY) > 1 || (move.DeltaX == 0 && move.DeltaY == 0)) throw new FormatException("a move is one cell at most in each direction");
                run.Moves.Add(move);
                break;
            case "revive": run.Revives.Add(Int(rest)); break;
            case "end":
                var end = Pairs(parts);
                string death = end["death"];
                // TryParse reads numbers as well as names: the digit test turns away "1" even
                // where 1 is a defined value, and IsDefined turns away values the enum lacks.
                DeathReason? reason = death == "none" ? null
                    : Enum.TryParse<DeathReason>(death, out var r) && Enum.IsDefined(r) && !char.IsDigit(death[0]) ? r
                    : throw new FormatException($"\"{death}\" is no cause of death");
                run.Outcome = new RunOutcome(Int(end["frame"]), Int(end["score"]), Int(end["level"]), reason, (float)Seconds(end["seconds"]));
                break;
            default: throw new FormatException($"\"{key}\" is not a line of a replay");
        }
    }

    private static void CheckOrder(RunReplay run)
    {
        int last = 0;
        foreach (var move in run.Moves)
        {
            // Frames count from 1 and must strictly rise: 5 then 6 passes, 5 then 5 is refused, so
            // a frame has one move at most.
            if (move.Frame <= last) throw new FormatException($"the move on frame {move.Frame} is out of order");
            last = move.Frame;
        }
        int end = run.Outcome.Frame;
        if (end <= 0 || end > MaxFrames) throw new FormatException($"a run of {end} frames cannot be");
        // As the moves rise, testing the last covers them all (0 when there are none); revives
        // have no checked order, so each is tested.
        if (last > end || run.Revives.Any(f => f <= 0 || f > end)) throw new FormatException("a move or a revive lies outside the run's frames");
    }

    /// <summary>
    /// Looked up by name, the pairs may come in any order; a name given twice keeps its last value,
    /// and unknown names are ignored.
    /// </summary>
    private static Dictionary<string, string> Pairs(string[] parts)
    {
        if (parts.Length % 2 != 0) throw new FormatException("names and values do not pair up");
        var values = new Dictionary<string, string>();
        for (int i = 0; i < parts.Length; i += 2) values[parts[i]] = parts[i + 1];
        return values;
    }

    private static void Count(string[] parts, int count)
    {
        if (parts.Length != count) throw new FormatException($"{count} values expected");
    }

    /// <summary>
    /// Only a leading sign and digits: spaces, decimals and group separators are refused.
    /// </summary>
    private static int Int(string s) => int.Parse(s, NumberStyles.AllowLeadingSign, Invariant);

    private static double Seconds(string s)
    {
        double value = double.Parse(s, NumberStyles.Float, Invariant);
        // double.Parse accepts "NaN" and "Infinity", which must not get into the clocks; zero is
        // allowed here, and frame times exclude it themselves.
        return double.IsFinite(value) && value >= 0 ? value : throw new FormatException($"\"{s}\" is not a number of seconds");
    }

    private static bool Flag(string s) => s switch
    {
        "true" => true,
        "false" => false,
        _ => throw new FormatException($"\"{s}\" is neither true nor false"),
    };

    private static string Flag(bool b) => b ? "true" : "false";

    private static void Line(StringBuilder text, string key, string value) => text.Append(key).Append(' ').Append(value).Append('\n');

    /// <summary>
    /// Keeps the error message short when the damaged line is a long one, such as frame_times.
    /// </summary>
    private static string Shorten(string line) => line.Length <= 40 ? line : line[..40] + "…";
}
