using System.Globalization;
using Frostclimb.Engine.UI;

/// <summary>The volume row: a slider from 0 to 100 % kept in the player's settings, with the percentage beside it.</summary>
public class VolumeSetting : Component
{
    public Slider slider = null!;
    public Label percent = null!;

    protected override void Awake() => slider.OnValueChanged.AddListener(OnSlider);

    protected override void OnEnable()
    {
        slider.SetValueWithoutNotify(PlayerSettings.Volume);
        ShowPercent(PlayerSettings.Volume);
    }

    private void OnSlider(float value)
    {
        PlayerSettings.Volume = value;
        ShowPercent(value);
    }

    private void ShowPercent(float value) =>
        percent.Text = string.Format(CultureInfo.InvariantCulture, LOC._("{0}%"), (int)MathF.Round(value * 100));
}
