using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>
/// Lays the settings panel out as rows, one under the other: the setting's name on the left,
/// its control on the right. Each builder adds the next row, so a setting is one line to add.
/// </summary>
public sealed class SettingsRows
{
    public const float RowHeight = 120;
    /// <summary>Room above the first row and along the panel's sides.</summary>
    public const float Padding = 40;
    public const float ControlWidth = 360;

    public static readonly Vector2 IconSize = new(104, 104);
    private static readonly Vector2 PressSize = new(220, 96);
    private static readonly Vector2 KeySize = new(80, 80);
    private const float KeyGap = 12;

    private readonly RectTransform panel;
    private int count;

    public SettingsRows(RectTransform panel) => this.panel = panel;

    /// <summary>Where a row's control is centred, from the panel's top-right corner (y up).</summary>
    public static Vector2 ControlCentre(int row) => new(-Padding - ControlWidth / 2, -Padding - row * RowHeight - RowHeight / 2);

    /// <summary>The panel's height for a number of rows.</summary>
    public static float HeightFor(int rows) => 2 * Padding + rows * RowHeight;

    /// <summary>A switch shown by its own pictures (sound, vibration); its owner swaps them.</summary>
    public Button IconSwitch(string locID, string sprite)
    {
        var rect = Control(Row(locID), IconSize);
        return MenuParts.ClickButton(rect, sprite);
    }

    /// <summary>An on/off switch for a setting kept elsewhere.</summary>
    public SettingSwitch Switch(string locID, Func<bool> read, Action<bool> write)
    {
        var (button, label) = PressButton(Row(locID));
        return button.GameObject.AddComponent(new SettingSwitch
        {
            button = button,
            label = label,
            read = read,
            write = write,
            onSprite = Assets.LoadSprite("UI/Button_Select"),
            offSprite = Assets.LoadSprite("UI/Button_Normal"),
        });
    }

    /// <summary>The volume: a slider with its percentage.</summary>
    public VolumeSetting Volume()
    {
        var row = Row("Volume");
        var track = RectTransform.Create("Slider", row.Transform).Place(new Vector2(1, 0.5f), new Vector2(-Padding - 130, 0), new Vector2(ControlWidth - 150, 44), new Vector2(1, 0.5f));
        UiKit.Picture(track, "UI/Bar_Back", catchesPointer: true);
        var fill = UiKit.Picture(UiKit.Fill("Fill", track.Transform), "UI/Bar_Fill");
        fill.FillMethod = FillMethod.Horizontal;
        var handle = RectTransform.Create("Handle", track.Transform).Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(28, 76), UiKit.Center);
        UiKit.Picture(handle, null, Color.White);
        var slider = track.GameObject.AddComponent(new Slider { Fill = fill, Handle = handle });
        var percentRect = RectTransform.Create("Percent", row.Transform).Place(new Vector2(1, 0.5f), new Vector2(-Padding, 0), new Vector2(100, 80), new Vector2(1, 0.5f));
        var percent = MenuParts.Label(percentRect, 40, Color.White, HorizontalAlignment.Right);
        return row.GameObject.AddComponent(new VolumeSetting { slider = slider, percent = percent });
    }

    /// <summary>The text size, a press picking the next one.</summary>
    public TextSizeRow TextSize()
    {
        var (button, label) = PressButton(Row("Text size"));
        return button.GameObject.AddComponent(new TextSizeRow { button = button, label = label });
    }

    /// <summary>One key cap per direction, in the order of <see cref="KeyBindings.Directions"/>.</summary>
    public KeyBindingButton[] Keys()
    {
        var row = Row("Keys");
        int n = KeyBindings.Directions.Length;
        var keys = new KeyBindingButton[n];
        for (int i = 0; i < n; i++)
        {
            float fromRight = Padding + (n - 1 - i) * (KeySize.X + KeyGap);
            var rect = RectTransform.Create(KeyBindings.Directions[i], row.Transform).Place(new Vector2(1, 0.5f), new Vector2(-fromRight, 0), KeySize, new Vector2(1, 0.5f));
            var button = MenuParts.ClickButton(rect, "UI/Button_Normal");
            var label = MenuParts.Label(UiKit.Fill("Cap", rect.Transform, 6, 6, 6, 10), 44, Color.White);
            keys[i] = rect.GameObject.AddComponent(new KeyBindingButton { button = button, label = label, direction = i });
        }
        return keys;
    }

    /// <summary>The next row with its name; the name takes what the control leaves.</summary>
    private RectTransform Row(string locID)
    {
        var row = RectTransform.Create(locID, panel.Transform);
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = new Vector2(1, 1);
        row.Pivot = new Vector2(0.5f, 1);
        row.AnchoredPosition = new Vector2(0, -Padding - count * RowHeight);
        row.SizeDelta = new Vector2(0, RowHeight);
        count++;
        var name = UiKit.Fill("Name", row.Transform, Padding, 8, Padding + ControlWidth + 20, 8);
        var label = UiKit.Phrase(name, locID, 44, Color.White, FontStyle.Bold);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return row;
    }

    private static RectTransform Control(RectTransform row, Vector2 size) =>
        RectTransform.Create("Control", row.Transform).Place(new Vector2(1, 0.5f), new Vector2(-Padding - ControlWidth / 2, 0), size, UiKit.Center);

    private static (Button, Label) PressButton(RectTransform row)
    {
        var rect = Control(row, PressSize);
        var button = MenuParts.ClickButton(rect, "UI/Button_Normal");
        var label = MenuParts.Label(UiKit.Fill("Label", rect.Transform, 20, 12, 20, 20), 40, Color.White);
        return (button, label);
    }
}
