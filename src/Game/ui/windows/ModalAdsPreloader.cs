using System.Collections;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>"Loading ad..." while a rewarded advertisement is prepared; a close button appears after a while.</summary>
public class ModalAdsPreloader : AbstractWindow
{
    public Button? closeBtn;
    public float timeToCloseBtnShow = 5f;
    public Label? textField;

    public override void SetParams(ParamsSignal siganl)
    {
    }

    protected override void Start()
    {
        if (closeBtn != null)
        {
            closeBtn.OnClick.AddListener(CloseWindow);
            closeBtn.GameObject.SetActive(false);
        }
        // A sequence rather than a scene timer, so it ends with the window if the ad closes it first.
        StartCoroutine(ShowCloseLater());
        if (textField != null) textField.Text = LOC._("Loading ad...");
    }

    public void ShowClose()
    {
        if (closeBtn != null) closeBtn.GameObject.SetActive(true);
    }

    public void CloseWindow() => Hide();

    private IEnumerator ShowCloseLater()
    {
        yield return new WaitForSeconds(timeToCloseBtnShow);
        ShowClose();
    }
}
