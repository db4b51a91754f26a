/// <summary>One item of the skin carousel.</summary>
public class ScrollbarElement
{
    public SkinElement Element;

    public ScrollbarElement(SkinElement element) => Element = element;
}
