namespace Frostclimb.Engine.UI;

/// <summary>
/// A scroll view of recycled cells: given a list of items and a scroll position in items, it shows
/// the items near the position in as few cells as cover the view, made from
/// <see cref="CellTemplate"/> under <see cref="CellContainer"/> and reused as they scroll by.
/// Connect a <see cref="ScrollPositionController"/>'s position event to <see cref="UpdatePosition"/>
/// (a derived view does this in its <c>Awake</c>, then calls the base <c>Awake</c>).
/// </summary>
public abstract class ScrollView<TItem, TContext> : Component where TContext : class
{
    private readonly List<ScrollViewCell<TItem, TContext>> pool = new();
    private IList<TItem> items = Array.Empty<TItem>();
    private TContext? context;
    private float currentPosition;
    private bool cellsFailed;

    /// <summary>The template of a cell; its root carries the cell component.</summary>
    public Template? CellTemplate { get; set; }

    /// <summary>The parent of the cells (this object when null).</summary>
    public RectTransform? CellContainer { get; set; }

    /// <summary>Normalised distance between neighbouring items; 0.25 shows five cells across the view.</summary>
    public float CellInterval { get; set; } = 0.25f;

    /// <summary>Where the item at the scroll position sits, 0..1 across the view.</summary>
    public float ScrollOffset { get; set; } = 0.5f;

    public bool Loop { get; set; } = true;

    /// <summary>
    /// Takes the cells from the template's lasting pool, so a scene built again reuses the cells
    /// of the last one instead of building them; for cells that find what they need each time
    /// they are switched on, and are given their context and an item here again.
    /// </summary>
    public bool CellsOutliveScenes { get; set; }

    /// <summary>Shared by all cells; handed to each when it is created.</summary>
    public TContext? Context
    {
        get => context;
        set
        {
            context = value;
            if (value == null) return;
            foreach (var cell in pool) cell.SetContext(value);
        }
    }

    public IList<TItem> ItemsSource => items;

    public float CurrentPosition => currentPosition;

    /// <summary>Cells created so far (they are never more than cover the view).</summary>
    public int CellCount => pool.Count;

    /// <summary>Shows a new list of items and refreshes every visible cell.</summary>
    public void UpdateContents(IList<TItem> itemsSource)
    {
        items = itemsSource;
        Refresh();
    }

    /// <summary>Gives every visible cell its item again.</summary>
    public void Refresh() => UpdateCells(currentPosition, forceRefresh: true);

    /// <summary>Places the cells for a scroll position in items.</summary>
    public void UpdatePosition(float position) => UpdateCells(position, forceRefresh: false);

    private void UpdateCells(float position, bool forceRefresh)
    {
        currentPosition = position;
        if (CellInterval <= 0) return;
        float start = position - ScrollOffset / CellInterval;
        int firstIndex = (int)MathF.Ceiling(start);
        float firstPosition = (firstIndex - start) * CellInterval;
        if (items.Count > 0 && !EnsurePool(firstPosition)) return;

        int count = items.Count;
        for (int i = 0; i < pool.Count; i++)
        {
            int index = firstIndex + i;
            float cellPosition = firstPosition + i * CellInterval;
            var cell = pool[ScrollPositionController.Circular(index, pool.Count)];
            if (Loop && count > 0) index = ScrollPositionController.Circular(index, count);
            if (index < 0 || index >= count || cellPosition > 1f)
            {
                if (cell.IsVisible) cell.SetVisible(false);
                continue;
            }
            if (forceRefresh || cell.Index != index || !cell.IsVisible)
            {
                cell.Index = index;
                if (!cell.IsVisible) cell.SetVisible(true);
                cell.UpdateContent(items[index]);
            }
            cell.UpdatePosition(cellPosition);
        }
    }

    /// <summary>Creates cells until they cover the view; false when no cell can be made.</summary>
    private bool EnsurePool(float firstPosition)
    {
        int needed = (int)MathF.Floor((1f - firstPosition) / CellInterval + 1e-4f) + 1;
        while (pool.Count < needed)
        {
            // A broken template is reported once, not at every scroll step.
            if (cellsFailed) return false;
            if (CellTemplate == null)
            {
                Debug.LogError($"[ScrollView] \"{Name}\" has no cell template");
                cellsFailed = true;
                return false;
            }
            var parent = CellContainer?.Transform ?? Transform;
            var obj = CellsOutliveScenes ? TemplatePool.Lasting(CellTemplate).Spawn(parent) : GameObject.Instantiate(CellTemplate, parent);
            var cell = obj.GetComponent<ScrollViewCell<TItem, TContext>>();
            if (cell == null)
            {
                Debug.LogError($"[ScrollView] The cell template \"{CellTemplate.Name}\" has no cell component");
                Destroy(obj);
                cellsFailed = true;
                return false;
            }
            pool.Add(cell);
            cell.Index = -1;
            if (context != null) cell.SetContext(context);
            cell.Initialize();
            cell.SetVisible(false);
        }
        return true;
    }
}
