/// <summary>
/// Fills the container, the handles, a variable and the save store, then checks that ResetStatics
/// drops the objects in memory.
/// </summary>
public class GameResetTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void ResetForgetsContainersHandlesVariablesAndTheProfileInMemory()
    {
        profile.StartHost();
        TestScenes.Register<MainMenuInstaller>("Scene");
        profile.Host!.LoadScene("Scene");
        StaticInstaller.Init();
        var sound = SoundVariable.Instance;
        sound.Value = true;
        SaveSystem.Set("Other", 5);

        GameReset.ResetStatics();

        Assert.Null(Toolbox.Instance);
        Assert.Empty(Toolbox.managers);
        Assert.Empty(StaticInstaller.handles);
        Assert.NotSame(sound, SoundVariable.Instance);
        // What was saved outlives the reset: the new instance still reads true, and the key below
        // still gives 5.
        Assert.True(SoundVariable.Instance.React.Value);
        Assert.Equal(5, SaveSystem.Get<int>("Other"));
    }
}
