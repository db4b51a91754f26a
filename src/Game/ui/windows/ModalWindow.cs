using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// The generic message box: a text that may hold clickable links and up to four buttons (yes,
/// no, cancel, close), each with two handlers from the caller; by default any press closes it.
/// </summary>
public class ModalWindow : AbstractWindow, IPointerClickHandler
{
    /// <summary>What the caller hands over: handlers, texts and whether a press closes the window.</summary>
    public class Params
    {
        public Action OnYes = delegate { };
        public Action OnNo = delegate { };
        public Action OnCancel = delegate { };
        public Action OnClose = delegate { };
        public Action ActionYes = delegate { };
        public Action ActionNo = delegate { };
        public Action ActionCancel = delegate { };
        public Action ActionClose = delegate { };
        public bool IsAutoClose = true;
        public Action OnCloseWidow = delegate { };
        public string? Text;
        public string? TextYes;
        public string? TextNo;
        public string? TextCancel;
        public string? TextClose;
        public Action<string, string> OnTextUrlClick = delegate { };
    }

    public Button? yesBtn;
    public Button? noBtn;
    public Button? cancelBtn;
    public Button? closeBtn;
    public Label? text;
    public Params? @params;

    public override void SetParams(ParamsSignal siganl)
    {
        @params = ParamsSignal.Parse<Params>(siganl);
        yesBtn?.OnClick.AddListener(ClickYes);
        noBtn?.OnClick.AddListener(ClickNo);
        cancelBtn?.OnClick.AddListener(ClickCancel);
        closeBtn?.OnClick.AddListener(ClickClose);
        if (!string.IsNullOrEmpty(@params.Text) && text != null) text.Text = @params.Text;
        SetLabel(yesBtn, @params.TextYes);
        SetLabel(noBtn, @params.TextNo);
        SetLabel(cancelBtn, @params.TextCancel);
        SetLabel(closeBtn, @params.TextClose);
    }

    public void ClickYes() => Press(@params?.ActionYes, @params?.OnYes);

    public void ClickNo() => Press(@params?.ActionNo, @params?.OnNo);

    public void ClickCancel() => Press(@params?.ActionCancel, @params?.OnCancel);

    public void ClickClose() => Press(@params?.ActionClose, @params?.OnClose);

    public void AutoClose()
    {
        if (@params != null && @params.IsAutoClose) Hide();
    }

    /// <summary>A click anywhere on the window: the link of the message under the pointer, if any, is reported.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (text == null || @params == null) return;
        var link = text.LinkAt(eventData.Position);
        if (link != null) @params.OnTextUrlClick?.Invoke(link.Id, link.Text);
    }

    protected override void OnDestroy() => @params?.OnCloseWidow?.Invoke();

    private void Press(Action? first, Action? second)
    {
        first?.Invoke();
        second?.Invoke();
        AutoClose();
    }

    private static void SetLabel(Button? button, string? label)
    {
        if (button == null || string.IsNullOrEmpty(label)) return;
        var shown = button.GetComponentInChildren<Label>(includeInactive: true);
        if (shown != null) shown.Text = label;
    }
}
