using System.Numerics;

namespace Frostclimb.Engine.UI.Demo;

/// <summary>A coloured card of the demo carousel; it grows toward the middle of the view.</summary>
public sealed class DemoCard : ScrollViewCell<DemoCardItem, DemoCarouselContext>
{
    /// <summary>Reference units from the view's left edge to its right edge, as the card travels.</summary>
    public float Spread { get; set; } = 1080f;

    public Image? Face { get; set; }

    public Label? Title { get; set; }

    public Button? Button { get; set; }

    public override void Initialize() => Button?.OnClick.AddListener(OnPressed);

    public override void UpdateContent(DemoCardItem itemData)
    {
        if (Face != null) Face.Color = itemData.Color;
        if (Title != null) Title.Text = itemData.Name;
    }

    public override void UpdatePosition(float position)
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = new Vector2((position - 0.5f) * Spread, 0);
        float scale = 1f - MathF.Abs(position - 0.5f) * 0.7f;
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private void OnPressed() => Context?.OnPressedCell(Index);
}
