/*
 * Builds the records window's object tree under a given root: backdrop, panel, headings, a grid of
 * blank labels, an empty-list message and a close button. Headings and grid cells both take their
 * place from one column table through a shared cell helper. The finished labels and button are
 * then handed to a RecordsWindow component on the root.
 */
using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The records window: a title, a heading line, ten lines of runs and a close cross (Escape closes it too).</summary>
public static class RecordsTemplate
{
    public static readonly Vector2 PanelSize = new(1000, 1280);

    private const float RowHeight = 92f;
    private const float FirstRowTop = 300f;
    private const float CellText = 40f;

    // Each column's centre from the panel's left edge, and its width.
    private static readonly (float Centre, float Width, string Heading)[] Columns =
    [
        (100, 150, "Score"),
        (240, 150, "Level"),
        (455, 300, "Date"),
        (665, 110, "Time"),
        (850, 240, "End"),
    ];

    public static void Build(GameObject root)
    {
        UiKit.Backdrop(root);
        var panel = UiKit.Place("Panel", root.Transform, UiKit.Center, ModalTemplates.PanelPosition, PanelSize);
        UiKit.Picture(panel, "UI/Panel", catchesPointer: true);
        UiKit.Phrase(UiKit.Place("Title", panel.Transform, UiKit.Top, new Vector2(0, -110), new Vector2(760, 120)), "Best runs", UiStyle.Heading, UiStyle.Ink, FontStyle.Bold, wrap: false);
        foreach (var (centre, width, heading) in Columns)
            UiKit.Phrase(Cell("Heading", panel, centre, width, 220), heading, CellText, UiStyle.SoftInk, FontStyle.Bold, wrap: false);

        // Indexed by run, then by column in the order of Columns, so reordering that table also
        // changes which index sits under which heading.
        var rows = new Label[ReplayStore.KeptBest][];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = new Label[Columns.Length];
            for (int c = 0; c < Columns.Length; c++)
                rows[i][c] = UiKit.Text(Cell($"Run{i + 1}", panel, Columns[c].Centre, Columns[c].Width, FirstRowTop + i * RowHeight), CellText, UiStyle.Ink, wrap: false);
        }
        var empty = UiKit.Phrase(UiKit.Place("Empty", panel.Transform, UiKit.Center, Vector2.Zero, new Vector2(800, 200)), "No runs recorded yet", UiStyle.Body, UiStyle.SoftInk);

        // The offset places the button's centre, so its 112-unit square sticks out 32 units past
        // the panel's top and right edges (56 - 24).
        var close = UiKit.CloseButton(panel.Transform, new Vector2(-24, -24));
        close.GameObject.AddComponent(new EscapeEventButton());
        root.AddComponent(new RecordsWindow { rows = rows, emptyText = empty, closeBtn = close });
    }

    /// <summary>
    /// Place centres the element on its position, so top is the cell's middle: the first row, at
    /// 300 and 92 high, spans 254 to 346 below the panel's top edge.
    /// </summary>
    private static RectTransform Cell(string name, RectTransform panel, float centre, float width, float top) =>
        UiKit.Place(name, panel.Transform, UiKit.TopLeft, new Vector2(centre, -top), new Vector2(width, RowHeight));
}
