/// <summary>
/// The line generator's random draws, decided by the test: answers queued per range, and
/// otherwise the answer that changes nothing (no side-step, no new width, no hole, no diagonal).
/// </summary>
internal sealed class ScriptedDraws
{
    private readonly Dictionary<(int Min, int Max), Queue<int>> queued = new();

    public int Draw(int min, int max)
    {
        if (queued.TryGetValue((min, max), out var answers) && answers.Count > 0)
        {
            int value = answers.Dequeue();
            if (value < min || value >= max) throw new InvalidOperationException($"{value} is outside the draw [{min}, {max})");
            return value;
        }
        return min < 0 ? 0 : min == 0 ? 1 : min;
    }

    public ScriptedDraws SideStep(int step) => Then(-1, 2, step);

    public ScriptedDraws StartHole(int height) => Then(0, 10, 0).Then(2, 4, height);

    public ScriptedDraws NewWidth(int minWidth, int maxWidth, int width) => Then(0, 5, 0).Then(minWidth, maxWidth + 1, width);

    public ScriptedDraws StartDiagonal() => Then(0, 3, 0);

    private ScriptedDraws Then(int min, int max, int value)
    {
        if (!queued.TryGetValue((min, max), out var answers)) queued[(min, max)] = answers = new Queue<int>();
        answers.Enqueue(value);
        return this;
    }
}
