using Frostclimb.Engine.Hosting.Raylib;

namespace Frostclimb.Bench;

/// <summary>
/// The game's own draw list: the game played by the greedy bot in this process, headless but at a
/// window's size, its game-scene frames written down once play has settled.
/// </summary>
public static class DrawListCapture
{
    /// <summary>Writes <paramref name="frames"/> frames of play at <paramref name="width"/> x <paramref name="height"/> to <paramref name="file"/>.</summary>
    public static void Write(string file, int width, int height, int frames, int seed)
    {
        // A headless backend of that size sets the screen the game lays itself out on.
        _ = new HeadlessBackend(1.0 / 60.0, width: width, height: height);
        var recorder = new DrawListRecorder(1.0 / 60.0, FontMetricsLoader.LoadWithoutWindow(GameIdentity.Font));
        using var data = new TempFolder();
        using var host = new GameHost(recorder, new HostOptions { DataFolder = data.Path, Seed = seed }, recordUrls: true);
        GameReset.ResetStatics();
        var bot = BotPlayer.Create("greedy", seed)!;
        recorder.BeforeFrame = bot.BeforeFrame;
        GameContent.Register(splashSeconds: 0);
        host.Start(GameContent.FirstScene, GameContent.StartupHooks.ToArray());
        for (int i = 0; i < 5_000 && SceneManager.ActiveScene.Name != SceneNames.Game; i++) host.Step();
        if (SceneManager.ActiveScene.Name != SceneNames.Game) throw new InvalidOperationException("the automatic player never reached the game scene");
        host.Run(120);
        while (recorder.FramesKept < frames)
        {
            recorder.Keeping = SceneManager.ActiveScene.Name == SceneNames.Game;
            host.Step();
        }
        File.WriteAllText(file, recorder.List);
    }
}
