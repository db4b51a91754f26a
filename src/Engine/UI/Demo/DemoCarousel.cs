namespace Frostclimb.Engine.UI.Demo;

/// <summary>The demo's looping carousel: a scroll view of coloured cards driven by a position controller.</summary>
public sealed class DemoCarousel : ScrollView<DemoCardItem, DemoCarouselContext>
{
    private string[] settledLines = [];
    private string[] statusTexts = [];

    public ScrollPositionController? Controller { get; set; }

    public IList<DemoCardItem> Items { get; set; } = [];

    /// <summary>Shows which card the carousel came to rest on.</summary>
    public Label? Status { get; set; }

    public void Next() => Controller?.ScrollTo(Controller.CurrentIndex + 1, 0.4f);

    public void Previous() => Controller?.ScrollTo(Controller.CurrentIndex - 1, 0.4f);

    protected internal override void Awake()
    {
        if (Controller == null) return;
        Controller.OnPositionChanged.AddListener(UpdatePosition);
        Controller.OnSettled.AddListener(OnSettled);
        Controller.ScrollSensitivity = 1f / CellInterval;
        Context = new DemoCarouselContext { OnPressedCell = index => Controller.ScrollTo(index, 0.4f) };
    }

    protected internal override void Start()
    {
        // The texts for each card are made once, so settling allocates nothing.
        settledLines = Items.Select(item => $"[KitDemo] Carousel settled on {item.Name}").ToArray();
        statusTexts = Items.Select(item => $"Carousel: {item.Name}").ToArray();
        UpdateContents(Items);
        Controller?.SetTotalCount(Items.Count);
    }

    private void OnSettled(int index)
    {
        if (index < 0 || index >= settledLines.Length) return;
        Debug.Log(settledLines[index]);
        if (Status != null) Status.Text = statusTexts[index];
    }
}
