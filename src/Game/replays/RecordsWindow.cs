using System.Globalization;
using Frostclimb.Engine.UI;

/// <summary>The best kept runs, one line each: score, level, date, time of play and how the run ended.</summary>
public class RecordsWindow : AbstractWindow
{
    /// <summary>The window takes no parameters; it reads the profile's replays.</summary>
    public class Params
    {
    }

    /// <summary>Cells of one line, in the order of the columns.</summary>
    public Label[][] rows = [];
    public Label? emptyText;
    public Button? closeBtn;

    public override void SetParams(ParamsSignal siganl)
    {
        closeBtn?.OnClick.AddListener(Hide);
        var best = ReplayStore.Best(rows.Length);
        if (emptyText != null) emptyText.GameObject.SetActive(best.Count == 0);
        for (int i = 0; i < rows.Length; i++)
        {
            var run = i < best.Count ? best[i].Run : null;
            foreach (var cell in rows[i]) cell.GameObject.SetActive(run != null);
            if (run != null) Fill(rows[i], run);
        }
    }

    private static void Fill(Label[] row, RunReplay run)
    {
        var end = run.Outcome;
        int seconds = (int)end.RunSeconds;
        row[0].Text = end.Score.ToString(CultureInfo.InvariantCulture);
        row[1].Text = (end.Level + 1).ToString(CultureInfo.InvariantCulture);
        row[2].Text = run.Date.LocalDateTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        row[3].Text = $"{seconds / 60}:{seconds % 60:00}";
        row[4].Text = LOC._(EndPhrase(end.Death));
    }

    private static string EndPhrase(DeathReason? death) => death switch
    {
        DeathReason.FALL => "Fall",
        DeathReason.LASER => "Laser",
        DeathReason.HP_OVER => "No lives",
        _ => "Stopped",
    };
}
