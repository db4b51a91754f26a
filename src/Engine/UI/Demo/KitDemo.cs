/*
 * Builds the demo canvas from fixed coordinates on a layout 1080 units wide. Build makes the
 * background, the title and one status label, then hands that label to the panel, paragraph and
 * carousel builders, whose handlers write the latest click or settled card into it. Siblings made
 * later are drawn over earlier ones, so the order of the calls is also the stacking order.
 * BuildCard is not called here directly: it goes into a Template from which the carousel gets its
 * cards.
 */
using System.Numerics;

namespace Frostclimb.Engine.UI.Demo;

/// <summary>
/// A canvas that shows every part of the interface kit: a panel, buttons with labels, a bar and a
/// radial timer at 0.3, a wrapped rich-text paragraph with links, text in five languages and a
/// looping carousel of coloured cards. Clicks are reported as "[KitDemo] ..." log lines.
/// </summary>
public static class KitDemo
{
    public const string SceneName = "KitDemo";

    private static readonly Color Ink = new(0.08f, 0.13f, 0.27f);
    private static readonly Color Accent = new(0.55f, 0.9f, 1f);

    /// <summary>The scene: a camera for the background colour and the demo canvas.</summary>
    public static void BuildScene(Scene scene)
    {
        new GameObject("Main Camera").AddComponent(new Camera { IsMain = true, BackgroundColor = new Color(0.04f, 0.06f, 0.13f) });
        Build();
    }

    /// <summary>Builds the demo canvas in the scene being built (or the active scene).</summary>
    public static Canvas Build()
    {
        var canvas = new GameObject("KitDemo").AddComponent<Canvas>();
        var root = canvas.Transform;
        // Made before its siblings so that it lies beneath them.
        RectTransform.Create("Background", root).Stretch().GameObject.AddComponent(new Image { Color = new Color(0.05f, 0.08f, 0.17f) });
        var title = DemoParts.Rect("Title", root, 40, 40, 1000, 90);
        DemoParts.Text(title, "Interface kit", 64, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle).FontStyle = FontStyle.Bold;

        // Text leaves RaycastTarget off, so this label can end up on top without taking clicks
        // from what it overlaps.
        var status = DemoParts.Text(DemoParts.Rect("Status", root, 40, 1800, 1000, 90),
            "Press a button, a link or a card", 40, Accent, HorizontalAlignment.Center, VerticalAlignment.Middle);

        BuildPanel(root, status);
        BuildParagraph(root, status);
        BuildLanguages(root);
        BuildCarousel(root, status);
        // Made first so the others can report to it, drawn last so nothing covers it.
        status.Transform.SetAsLastSibling();
        return canvas;
    }

    private static void BuildPanel(Transform root, Label status)
    {
        // The children below are placed from the panel's corner, not the canvas's: the caption at
        // (60, 40) lands at (100, 190) on the canvas.
        var panel = DemoParts.Rect("Panel", root, 40, 150, 1000, 520);
        DemoParts.Picture(panel, "UI/Panel", new Color(0.86f, 0.93f, 1f));
        var p = panel.Transform;
        DemoParts.Text(DemoParts.Rect("Caption", p, 60, 40, 880, 50), "<b>Buttons</b> (the last one is locked)", 36, Ink);

        string[] names = ["Play", "Shop", "Locked"];
        for (int i = 0; i < names.Length; i++)
        {
            // The listener runs long after the loop and needs its own copy of the name. Reading
            // names[i] inside it would use the shared i, which is 3 by then and out of range.
            string name = names[i];
            bool locked = i == 2;
            // Buttons start at 60, 360 and 660; at 280 wide they leave gaps of 20 and end at 940
            // of the panel's 1000.
            var button = DemoParts.Button(p, name, 60 + i * 300, 96, 280, 128,
                locked ? "UI/Button_Disabled" : "UI/Button_Normal", locked ? new Color(0.5f, 0.55f, 0.62f) : new Color(0.2f, 0.55f, 1f));
            // The locked button gets the same listener as the others, so only this flag sets its
            // behaviour apart.
            button.Interactable = !locked;
            button.OnClick.AddListener(() =>
            {
                Debug.Log($"[KitDemo] Button pressed: {name}");
                status.Text = $"Button: {name}";
            });
        }

        // The 30% is plain text, not read from the bar; change it together with FillAmount below.
        DemoParts.Text(DemoParts.Rect("BarCaption", p, 60, 250, 600, 50), "Progress <color=#1D6FE0><b>30%</b></color>", 36, Ink);
        var barBack = DemoParts.Rect("Bar", p, 60, 310, 640, 48);
        DemoParts.Picture(barBack, "UI/Bar_Back", new Color(0.25f, 0.3f, 0.4f));
        // The fill covers the whole bar and is cut when drawn, not resized: 0.3 of 640 shows the
        // leftmost 192 units.
        var fill = DemoParts.Picture(RectTransform.Create("Fill", barBack.Transform).Stretch(), "UI/Bar_Fill", new Color(0.2f, 0.8f, 1f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.3f;

        var timer = DemoParts.Rect("Timer", p, 790, 240, 150, 150);
        DemoParts.Picture(timer, "UI/Heart_Empty", new Color(0.5f, 0.55f, 0.65f, 0.5f));
        var sweep = DemoParts.Picture(RectTransform.Create("Sweep", timer.Transform).Stretch(), "UI/Heart_Full", new Color(1f, 0.62f, 0.2f));
        // With the default origin and direction, 0.3 sweeps 108 degrees clockwise from the top;
        // the empty picture beneath shows through the rest.
        sweep.FillMethod = FillMethod.Radial;
        sweep.FillAmount = 0.3f;

        DemoParts.Text(DemoParts.Rect("Note", p, 60, 400, 880, 100),
            "A bar and a timer at 0.3; <i>pressed buttons darken</i>, the locked one stays grey.", 34, Ink);
    }

    private static void BuildParagraph(Transform root, Label status)
    {
        var rect = DemoParts.Rect("Paragraph", root, 40, 700, 1000, 330);
        var paragraph = DemoParts.Text(rect,
            "<color=#00FFFB><link=\"terms\">Terms of Use</link></color> is a link: click it. This paragraph wraps " +
            "inside its box and mixes <b>bold</b>, <i>italic</i>, <color=orange>colour</color> and " +
            "<size=56>size</size>; a second link opens the <color=#00FFFB><link=\"privacy\">Privacy Policy</link></color>.",
            40, Color.White);
        // Text turned this off; without it the pointer would pass through the paragraph and the
        // reporter on the same object would get no clicks.
        paragraph.RaycastTarget = true;
        paragraph.LineSpacing = 1.1f;
        rect.GameObject.AddComponent(new DemoLinkReporter { Paragraph = paragraph, Status = status });
    }

    private static void BuildLanguages(Transform root)
    {
        string[] lines =
        [
            "<b>English</b>  Break icicles! They increase the iceberg.",
            "<b>Français</b>  Brisez les glaçons ! Ils agrandissent l’iceberg.",
            "<b>Polski</b>  Rozbijaj sople! Powiększają górę lodową.",
            "<b>Ελληνικά</b>  Σπάστε τα παγάκια! Μεγαλώνουν το παγόβουνο.",
            "<b>Русский</b>  Разбивайте сосульки! Они увеличивают айсберг.",
        ];
        for (int i = 0; i < lines.Length; i++)
        {
            // Rows are 58 high and 62 apart, so the fifth starts at 1308 and ends at 1366, just
            // above the carousel at 1390. A sixth would overlap it.
            var label = DemoParts.Text(DemoParts.Rect("Language", root, 40, 1060 + i * 62, 1000, 58), lines[i], 38, Color.White);
            label.AutoSize = true;
            label.MinFontSize = 24;
        }
    }

    private static void BuildCarousel(Transform root, Label status)
    {
        var viewport = DemoParts.Rect("Carousel", root, 0, 1390, 1080, 390);
        // A clear image draws nothing but still catches the pointer, so the gaps between cards
        // belong to the carousel too.
        viewport.GameObject.AddComponent(new Image { Color = Color.Clear });
        var controller = viewport.GameObject.AddComponent<ScrollPositionController>();
        var card = new Template("Card", BuildCard);
        // Controller and Items are set before the component is added, because Awake wires nothing
        // without a controller and Start makes the status texts from Items once. A position step
        // of 0.25 moves a card 270 units at the default Spread, which clears its width of 240.
        var carousel = viewport.GameObject.AddComponent(new DemoCarousel
        {
            Controller = controller,
            CellTemplate = card,
            CellInterval = 0.25f,
            Status = status,
            Items =
            [
                new DemoCardItem("Ice", new Color(0.55f, 0.85f, 1f)),
                new DemoCardItem("Lava", new Color(1f, 0.42f, 0.2f)),
                new DemoCardItem("Moss", new Color(0.4f, 0.8f, 0.35f)),
                new DemoCardItem("Plum", new Color(0.6f, 0.35f, 0.85f)),
                new DemoCardItem("Sun", new Color(1f, 0.82f, 0.25f)),
                new DemoCardItem("Rose", new Color(1f, 0.5f, 0.7f)),
                new DemoCardItem("Sea", new Color(0.15f, 0.45f, 0.9f)),
                new DemoCardItem("Ash", new Color(0.6f, 0.62f, 0.66f)),
            ],
        });

        // The arrows are children of the canvas, made after the viewport so they lie over the
        // cards. Both are centred on its middle line at 1585 and sit 16 units from the sides.
        var left = DemoParts.Button(root, "<", 16, 1530, 110, 110, "UI/Arrow_Left", new Color(0.2f, 0.55f, 1f));
        left.OnClick.AddListener(carousel.Previous);
        var right = DemoParts.Button(root, ">", 954, 1530, 110, 110, "UI/Arrow_Right", new Color(0.2f, 0.55f, 1f));
        right.OnClick.AddListener(carousel.Next);
        // With arrow art loaded, the "<" or ">" caption would be drawn over it, so it is hidden;
        // without art it remains the only sign. Button always makes that label, hence the
        // null-forgiving mark.
        foreach (var arrow in new[] { left, right })
            if (arrow.Image?.Sprite != null) arrow.GetComponentInChildren<Label>()!.Enabled = false;
    }

    /// <summary>
    /// Makes a blank card: DemoCard fills in the colour and name in UpdateContent, so the same
    /// object can show different items.
    /// </summary>
    private static void BuildCard(GameObject obj)
    {
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(240, 330);
        var face = obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var caption = RectTransform.Create("Name", obj.Transform).Stretch(10, 230, 10, 20);
        var title = DemoParts.Text(caption, "", 44, Ink, HorizontalAlignment.Center, VerticalAlignment.Middle);
        title.FontStyle = FontStyle.Bold;
        // The references are set before the card is added because its Initialize hooks the
        // button's click, and silently skips that when Button is null. A press then reaches the
        // controller through the shared context and scrolls to that card.
        obj.AddComponent(new DemoCard { Face = face, Title = title, Button = button });
    }
}
