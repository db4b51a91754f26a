using Frostclimb.Engine.Hosting.Raylib;

namespace Frostclimb.Bench;

/// <summary>
/// The game's own draw list: the game played by the greedy bot in this process, headless but at a
/// window's size, one in every few of its game-scene frames written down, so the list samples the
/// whole of a session (play, the game-over screen, advertisements) as a window session shows it.
/// </summary>
public static class DrawListCapture
{
    /// <summary>Writes one in <paramref name="every"/> of <paramref name="frames"/> game-scene frames at <paramref name="width"/> x <paramref name="height"/> to <paramref name="file"/>.</summary>
    public static void Write(string file, int width, int height, int frames, int every, int seed)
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
        for (int seen = 0; seen < frames; host.Step())
        {
            bool inGame = SceneManager.ActiveScene.Name == SceneNames.Game;
            recorder.Keeping = inGame && seen % every == 0;
            if (inGame) seen++;
        }
        File.WriteAllText(file, recorder.List);
    }
}
