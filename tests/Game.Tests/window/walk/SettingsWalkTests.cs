/// <summary>Step 3 of the walk: the settings panel's sound and vibration switches, off in one launch and on again in the next.</summary>
public class SettingsWalkTests
{
    [WindowFact]
    public void SoundAndVibrationGoOffAndStayOffUntilSwitchedOnAgain()
    {
        var step = new WalkStep("3-settings");
        var off = step.Script();
        off.Shot(110, "1-menu");
        off.Click(120, WalkLayout.Settings);
        off.Shot(160, "2-panel-open");
        off.Click(170, WalkLayout.SoundSwitch);
        off.Click(190, WalkLayout.VibroSwitch);
        off.Shot(220, "3-both-off");
        off.Click(230, WalkLayout.Settings);
        off.Shot(270, "4-panel-closed");

        // The launch must come before any Picture call, because the program writes the screenshots
        // and Picture loads them from disk. The run ends at frame 280, ten frames after the last
        // shot. Launch itself fails on a non-zero exit, a logged error or a blank shot.
        step.Launch(off, "de", 280);

        var menu = off.Picture("1-menu");
        var open = off.Picture("2-panel-open");
        var bothOff = off.Picture("3-both-off");
        Assert.True(open.ChangedShare(menu, WalkLayout.SettingsPanel) > 0.3, "the settings button did not open the panel");
        Assert.True(bothOff.ChangedShare(open, WalkLayout.SoundSwitchArea) > 0.05, "the sound switch still shows on");
        Assert.True(bothOff.ChangedShare(open, WalkLayout.VibroSwitchArea) > 0.05, "the vibration switch still shows on");
        // Measured against the menu, not the open panel, so it passes only when the area looks as
        // it did before the panel opened.
        Assert.True(off.Picture("4-panel-closed").ChangedShare(menu, WalkLayout.SettingsPanel) < 0.02, "the panel did not fold away");
        Assert.False(step.Saved<bool>(SaveKeys.Sound));
        Assert.False(step.Saved<bool>(SaveKeys.Vibro));

        // A new script counts its frames from the next launch but writes to the same folder, so
        // its shot names must differ from the first script's or the pictures would be overwritten.
        // The switches carry over through the step's data folder, which only the WalkStep
        // constructor clears.
        var on = step.Script();
        on.Click(120, WalkLayout.Settings);
        on.Shot(160, "5-panel-next-launch");
        on.Click(170, WalkLayout.SoundSwitch);
        on.Click(190, WalkLayout.VibroSwitch);
        on.Shot(220, "6-both-on");

        step.Launch(on, "de", 230);

        // The panel opens closed in every visit, and shows what was saved.
        Assert.True(on.Picture("5-panel-next-launch").ChangedShare(bothOff, WalkLayout.SettingsPanel) < 0.02, "the next launch forgot the switches");
        // The reference is the first launch's open panel, taken before either switch was pressed.
        Assert.True(on.Picture("6-both-on").ChangedShare(open, WalkLayout.SettingsPanel) < 0.02, "the switches do not show on again");
        Assert.True(step.Saved<bool>(SaveKeys.Sound));
        Assert.True(step.Saved<bool>(SaveKeys.Vibro));
    }
}
