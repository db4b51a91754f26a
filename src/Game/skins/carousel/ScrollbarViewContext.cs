/// <summary>What the carousel's cells share: how a pressed cell is brought to the middle, and the item last settled on.</summary>
public class ScrollbarViewContext
{
    public Action<ScrollbarViewCell> OnPressedCell = static _ => { };
    public int SelectedIndex;
}
