using Frostclimb.Engine;

/// <summary>
/// Decides, line by line, which columns of the playfield hold a cell: a path that climbs,
/// widens and narrows, steps sideways, runs diagonally from an edge and has short holes cut into it.
/// A line is one int per column, left to right: 1 for a cell, 0 for none.
/// </summary>
public class LineGenerator
{
    private const int SideStepPeriod = 2;
    private const int EasySideStepPeriod = 5;

    private readonly int width;
    private bool initLine;
    private int pointX;
    private int stepByShift;
    private bool isLeftDiagonal;
    private bool isRightDiagonal;
    private int diagonalCounter;
    private bool isHole;
    private int holeHeight;
    private int maxHoleHight;
    private int xHoleLeft;
    private int xHoleRight;
    private int currentLineWidht;
    private int countLines;

    // Uniform integer draw in [min, max); the shared random source unless a test scripts it.
    private readonly Func<int, int, int> draw;

    public LineGenerator(int width) : this(width, SharedRandom.Range)
    {
    }

    internal LineGenerator(int width, Func<int, int, int> draw)
    {
        this.width = width;
        this.draw = draw;
        initLine = false;
        currentLineWidht = 1;
    }

    /// <summary>The path's column in the last line produced.</summary>
    internal int PointX => pointX;

    /// <summary>The next line, written into <paramref name="reuse"/> (one place per column) when one is given.</summary>
    public int[] GetNewLine(int minWidth, int maxWidth, int[]? reuse = null)
    {
        // A spare of another field's width (kept from another run) is not used.
        var line = reuse?.Length == width ? reuse : new int[width];
        Array.Clear(line);
        bool easy = PlayerExpHandle.IsEasyPlayer();

        if (!initLine)
        {
            pointX = width / 2;
            line[pointX] = 1;
            initLine = true;
        }
        else if (countLines < 2)
        {
            line[pointX] = 1;
            line[pointX - 1] = 1;
            pointX--;
        }
        else
        {
            NextPathLine(line, minWidth, maxWidth, easy);
        }

        countLines++;
        return line;
    }

    private void NextPathLine(int[] line, int minWidth, int maxWidth, bool easy)
    {
        int i = pointX;

        if (draw(0, 5) == 0) currentLineWidht = Math.Min(draw(minWidth, maxWidth + 1), width);
        if (easy) currentLineWidht = 1;

        if (!easy && !isHole)
        {
            isHole = draw(0, 10) == 0;
            int h = draw(2, 4);
            holeHeight = h;
            maxHoleHight = h;
        }
        else if (!isLeftDiagonal && !isRightDiagonal)
        {
            if (pointX == 0) isRightDiagonal = draw(0, 3) == 0;
            else if (pointX == width - 1) isLeftDiagonal = draw(0, 3) == 0;
            if (isLeftDiagonal || isRightDiagonal) diagonalCounter = width + 1;
        }

        int r = draw(-1, 2);
        int shift = stepByShift == 0 ? r : 0;
        stepByShift++;
        // At or past the period: a player who stops counting as easy mid-scene can be past the shorter period.
        if (stepByShift >= (easy ? EasySideStepPeriod : SideStepPeriod)) stepByShift = 0;

        if (isLeftDiagonal)
        {
            shift = -1;
            diagonalCounter--;
        }
        else if (isRightDiagonal)
        {
            shift = 1;
            diagonalCounter--;
        }
        if (diagonalCounter <= 0)
        {
            isLeftDiagonal = false;
            isRightDiagonal = false;
        }

        if (!isHole)
        {
            // Keep the column the path came from, so the side-step can be climbed.
            if (shift != 0) line[i] = 1;
            for (int x = 0; x < currentLineWidht; x++) AddPoint(ref line, i + shift - currentLineWidht / 2 + x);
        }

        int n = i + shift;
        if (n >= 0 && n < width && !isHole)
        {
            pointX = n;
            line[n] = 1;
        }
        else
        {
            pointX = i;
        }

        if (isHole) CutHole(line);
    }

    private void CutHole(int[] line)
    {
        int p = pointX;
        xHoleLeft = Math.Max(p - 1, 0);
        xHoleRight = p + 1 >= width ? width - 1 : p + 1;
        line[xHoleLeft] = 1;
        line[xHoleRight] = 1;
        if (holeHeight < 1 || holeHeight == maxHoleHight)
        {
            for (int x = xHoleLeft; x < xHoleRight; x++) line[x] = 1;
        }
        holeHeight--;
        if (holeHeight < 0) isHole = false;
    }

    private static void AddPoint(ref int[] line, int position)
    {
        if (position < 0) position = 0;
        if (position >= line.Length) position = line.Length - 1;
        line[position] = 1;
    }
}
