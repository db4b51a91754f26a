using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// Owns the playfield: keeps a fixed number of lines built ahead, fills each from the line
/// generator and the current level's item table, scrolls the field down and drops the lines
/// that have left it below, whose cells are kept for new lines. Answers which cell stands at a grid place.
/// </summary>
public class LevelGenerator : AbstractManager
{
    public Transform? mapRoot;
    public int maxWidth;
    public int maxHeight;
    public List<int[]> lines = new();
    public List<List<GameObject>> objectsLines = new();
    private LineGenerator? generator;
    private LevelSettings? currentLevel;
    private int lineCounter;
    private LevelData? levelData;
    public float slowTime;
    public float slowSpeed;
    private float newSlowTime;
    private bool isSlowTime;
    private GameSettings? settings;
    public float startPosition;

    private bool reportedMissingTemplate;
    // Set once a line stays below one that left (its first object gone), after which places are searched for.
    private bool linesHaveGap;
    // The layouts and object lists of lines gone below, filled again by new lines so a line
    // allocates nothing; kept from run to run, so a new run's first lines allocate nothing either.
    private static readonly Stack<int[]> spareLayouts = new();
    private static readonly Stack<List<GameObject>> spareLines = new();
    // The lists of the lines kept, emptied at a run's end and handed to the next run's field.
    private static List<int[]>? keptLayoutList;
    private static List<List<GameObject>>? keptLineList;
    // The most cells of each kind the field can hold, worked out afresh for each warming.
    private static readonly Dictionary<Template, int> most = new();

    /// <summary>The number of the next line to be created.</summary>
    public int LineCounter => lineCounter;

    protected override void OnInit()
    {
    }

    protected override void Start()
    {
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        settings = Toolbox.Instance?.GetSriptableObject<GameSettings>();
        if (levelData == null || settings == null || mapRoot == null || maxWidth < 2)
        {
            Debug.LogError("[LevelGenerator] The game scene lacks its run record, its game settings, the field's root or two columns; no field is built");
            Enabled = false;
            return;
        }
        generator = new LineGenerator(maxWidth);
        var levels = Toolbox.Instance?.GetSriptableObject<LevelAssets>()?.levels ?? [];
        WarmCellPools(levels);
        levelData.CurrentLevel.OnChange += FollowLevel;
        // Room for a whole field of lines, kept or given back, so no list grows in play.
        lines = Take(ref keptLayoutList, maxHeight + 1);
        objectsLines = Take(ref keptLineList, maxHeight + 1);
        spareLayouts.EnsureCapacity(maxHeight + 1);
        spareLines.EnsureCapacity(maxHeight + 1);
        // The cells of every line kept and the one being made, so placing them grows no list.
        mapRoot.EnsureChildCapacity((maxHeight + 1) * maxWidth + 1);
        mapRoot.Position += new Vector3(0, startPosition, 0);
    }

    protected override void OnDestroy()
    {
        if (levelData != null) levelData.CurrentLevel.OnChange -= FollowLevel;
        // The cells themselves go back to their pools with the scene.
        foreach (var objects in objectsLines)
        {
            objects.Clear();
            spareLines.Push(objects);
        }
        foreach (var layout in lines) spareLayouts.Push(layout);
        objectsLines.Clear();
        lines.Clear();
        keptLineList = objectsLines;
        keptLayoutList = lines;
    }

    private static List<T> Take<T>(ref List<T>? kept, int capacity)
    {
        var list = kept ?? new List<T>(capacity);
        kept = null;
        list.EnsureCapacity(capacity);
        return list;
    }

    protected override void Update()
    {
        if (currentLevel == null) return;
        if (lines.Count < maxHeight) CreateLine();
        RemoveLinesBelowField();
        if (!levelData!.IsStarted.Value || levelData.IsPause.Value) return;

        float v;
        if (isSlowTime)
        {
            v = -slowSpeed;
            if (Time.Elapsed > newSlowTime) isSlowTime = false;
        }
        else
        {
            v = levelData.AddSpeedPlayer - currentLevel.SpeedAfter(levelData.countRepeatedCycles);
        }
        mapRoot!.LocalPosition += new Vector3(0, v * Time.DeltaTime, 0);
    }

    /// <summary>The cell at a grid place, or none for a hole, a removed line or a place outside the field.</summary>
    public CellHandler? GetCell(int x, int y)
    {
        var wanted = new Point(x, y);
        if (!linesHaveGap)
        {
            // The lines kept are the last ones made, lowest first, each with one object per column.
            int row = y - (lineCounter - objectsLines.Count);
            if (row < 0 || row >= objectsLines.Count) return null;
            var line = objectsLines[row];
            if (x < 0 || x >= line.Count || !line[x].Exists()) return null;
            var found = line[x].GetComponent<CellHandler>();
            return found != null && found.position == wanted ? found : null;
        }
        foreach (var line in objectsLines)
            foreach (var obj in line)
            {
                if (!obj.Exists()) continue;
                var cell = obj.GetComponent<CellHandler>();
                if (cell != null && cell.position == wanted) return cell;
            }
        return null;
    }

    /// <summary>
    /// The items of the field that <paramref name="predicate"/> accepts, as T, in line and column order.
    /// The predicate sees none for a cell without an item (or whose item is gone).
    /// </summary>
    public List<T?> GetCellObjects<T>(Func<AbstractCell?, bool> predicate) where T : class =>
        GetCellObjects(predicate, new List<T?>());

    /// <summary>As above, into <paramref name="found"/> (emptied first), so a caller in play can keep one list.</summary>
    public List<T?> GetCellObjects<T>(Func<AbstractCell?, bool> predicate, List<T?> found) where T : class
    {
        found.Clear();
        foreach (var line in objectsLines)
            foreach (var obj in line)
            {
                if (!obj.Exists()) continue;
                var cell = obj.GetComponent<CellHandler>();
                if (cell == null) continue;
                var item = cell.Item;
                if (predicate(item)) found.Add(item as T);
            }
        return found;
    }

    /// <summary>Starts a slow-down, or restarts it from now when one is under way.</summary>
    public void SetSlowTime()
    {
        isSlowTime = true;
        newSlowTime = Time.Elapsed + slowTime;
    }

    private void FollowLevel(LevelSettings? level)
    {
        CellHandler.ShowLevel(level);
        // The run's first level is ready before the field's first line, whatever table it has.
        if (lineCounter == 0 && level != null) WarmCellPools([level]);
        currentLevel = level;
    }

    // Every kind of cell the levels make is built ahead, as many as the field can hold at once,
    // so in play a new line only ever takes cells that lines gone below gave back. A level's
    // items count no lines since the level before, so where two levels meet the field can hold
    // as many of a kind as both allow.
    private void WarmCellPools(IReadOnlyList<LevelSettings> levels)
    {
        most.Clear();
        for (int i = 0; i < levels.Count; i++)
            foreach (var item in levels[i].Items?.items ?? [])
            {
                if (item.Prefab == null) continue;
                int next = i + 1 < levels.Count ? MostOnField(levels[i + 1], item.Prefab) : 0;
                int count = Math.Min(FieldHolds(item), MostOnField(item) + next);
                most[item.Prefab] = Math.Max(most.GetValueOrDefault(item.Prefab), count);
            }
        foreach (var (template, count) in most) ScenePool.Warm(template, count);
    }

    private int MostOnField(LevelSettings level, Template template)
    {
        int most = 0;
        foreach (var item in level.Items?.items ?? [])
            if (item.Prefab == template) most = Math.Max(most, MostOnField(item));
        return most;
    }

    /// <summary>How many cells of the kind the field can hold at once within one level.</summary>
    private int MostOnField(ItemGenerator item)
    {
        // A kind that waits lines before it comes again comes at most once a line, and once in so many lines.
        int spacing = item.NoGenerationLineCountMax;
        if (!item.IsEmpty && !item.IsDefault && spacing > 0) return (maxHeight + spacing - 1) / spacing;
        return FieldHolds(item);
    }

    // Every line keeps at least one cell on the path.
    private int FieldHolds(ItemGenerator item) => item.IsEmpty ? maxHeight * (maxWidth - 1) : maxHeight * maxWidth;

    private void CreateLine()
    {
        spareLayouts.TryPop(out var spare);
        var layout = generator!.GetNewLine(currentLevel!.MinWidth, currentLevel.MaxWidth, spare);
        lines.Add(layout);
        RenderLine(layout);
        lineCounter++;
    }

    private void RenderLine(int[] line)
    {
        var items = currentLevel!.Items;
        var defaultTemplate = items?.GetDefault()?.Prefab;
        var emptyTemplate = items?.GetEmpty()?.Prefab;
        if (!spareLines.TryPop(out var objects)) objects = new List<GameObject>(line.Length);
        for (int i = 0; i < line.Length; i++)
        {
            Template? template;
            if (line[i] == 0) template = emptyTemplate;
            else if (lineCounter == 0) template = defaultTemplate;
            else template = items?.GetRandom()?.Prefab;

            var obj = Place(template, i);
            var cell = obj.GetComponent<CellHandler>();
            if (cell != null) cell.position = new Point(i, lineCounter);
            objects.Add(obj);
        }
        items?.UpdateNoGenerationLineCount();
        objectsLines.Add(objects);
    }

    private GameObject Place(Template? template, int column)
    {
        GameObject obj;
        if (template != null)
        {
            // Cells come from the scene's pool: a reused one is set back to how a new one starts.
            var pool = ScenePool.For(template);
            int built = pool.Count;
            obj = pool.Spawn(Vector3.Zero, 0f, mapRoot);
            if (pool.Count == built) obj.GetComponent<CellHandler>()?.Reuse();
        }
        else
        {
            // A table without the template still gets one object per column, read as a hole.
            if (!reportedMissingTemplate)
            {
                Debug.LogError($"[LevelGenerator] The item table of level {currentLevel} lacks a template; those places stay empty");
                reportedMissingTemplate = true;
            }
            obj = new GameObject("Missing");
            obj.Transform.SetParent(mapRoot, worldPositionStays: false);
        }
        obj.Transform.LocalPosition = new Vector3(settings!.cellOffsetX * column, settings.cellOffsetY * lineCounter, 0);
        return obj;
    }

    private void RemoveLinesBelowField()
    {
        bool removedAbove = false;
        for (int n = objectsLines.Count - 1; n >= 0; n--)
        {
            var objects = objectsLines[n];
            var first = objects.Count > 0 ? objects[0] : null;
            if (!first.Exists() || first.Transform.Position.Y >= settings!.MinYFieldPosition)
            {
                // A line that stays below one that went leaves a gap in the numbering.
                if (removedAbove) linesHaveGap = true;
                continue;
            }
            removedAbove = true;
            foreach (var obj in objects)
                if (obj.Exists()) ScenePool.Release(obj);
            objects.Clear();
            spareLines.Push(objects);
            spareLayouts.Push(lines[n]);
            lines.RemoveAt(n);
            objectsLines.RemoveAt(n);
        }
    }
}
