/*
 * Connects a scroll position controller to the looping view of skin cells. The controller's
 * position changes go to the view's UpdatePosition, and its settled event stores the index in the
 * shared context and redraws. Arrows, cell presses and outside callers go the other way: they end
 * in ScrollTo, which asks the controller to move.
 */
using Frostclimb.Engine.UI;

/// <summary>
/// The skin carousel: a looping scroll view that snaps to one skin at a time, with arrow buttons
/// that hide while the player drags and come back once it is at rest.
/// </summary>
public class LoopScrollBar : ScrollView<ScrollbarElement, ScrollbarViewContext>
{
    public const float ScrollDuration = 0.4f;

    public ScrollPositionController? positionController;
    public AnalyticManager? analytic;
    public bool isDragScroll;
    public GameObject? buttonLeft;
    public GameObject? buttonRight;
    public SoundManager? sound;

    protected override void Awake()
    {
        sound = Toolbox.GetManager<SoundManager>();
        if (positionController != null)
        {
            positionController.OnPositionChanged.AddListener(UpdatePosition);
            positionController.OnSettled.AddListener(CellSelected);
            positionController.OnDragBegin.AddListener(OnDrag);
            positionController.OnDragEnd.AddListener(OnEndDrag);
        }
        else Debug.LogError("[LoopScrollBar] No scroll position controller");
        // The context carries a cell's press back to ScrollTo here, and holds the settled index
        // that CellSelected writes.
        Context = new ScrollbarViewContext { OnPressedCell = OnPressedCell };
        analytic = Toolbox.GetManager<AnalyticManager>();
    }

    protected override void Update()
    {
        // Checked on every update, so the arrows return only once the drag has ended and the
        // velocity is exactly 0.
        if (isDragScroll || positionController == null || positionController.Velocity != 0) return;
        if (buttonLeft != null && !buttonLeft.ActiveSelf) buttonLeft.SetActive(true);
        if (buttonRight != null && !buttonRight.ActiveSelf) buttonRight.SetActive(true);
    }

    public void UpdateData(List<ScrollbarElement> data)
    {
        positionController?.SetTotalCount(data.Count);
        UpdateContents(data);
    }

    public void ScrollTo(int index) => positionController?.ScrollTo(index, ScrollDuration);

    public void NextElement() => Step(+1);

    public void PrevElement() => Step(-1);

    public void UpdateBar() => Refresh();

    public void CellSelected(int cellIndex)
    {
        if (Context != null) Context.SelectedIndex = cellIndex;
        Refresh();
    }

    public void OnPressedCell(ScrollbarViewCell cell) => ScrollTo(cell.Index);

    public void OnDrag()
    {
        isDragScroll = true;
        analytic?.SkinsScroll();
        buttonLeft?.SetActive(false);
        buttonRight?.SetActive(false);
        sound?.Play("Scroll");
    }

    public void OnEndDrag() => isDragScroll = false;

    private void Step(int by)
    {
        if (positionController == null) return;
        // The index is passed on without wrapping: with 5 skins, a step left from 0 asks for -1
        // and a step right from 4 asks for 5.
        ScrollTo(positionController.CurrentIndex + by);
        analytic?.SkinsScroll();
    }
}
