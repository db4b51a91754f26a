namespace Frostclimb.Engine;

/// <summary>Clears the engine's process-wide state, so a new host (or test) starts from nothing.</summary>
internal static class EngineState
{
    internal static void Reset(IAudioBackend audio, bool recordUrls)
    {
        World.Reset();
        FrameEnd.Reset();
        Sequencer.Reset();
        SceneManager.ResetState();
        Time.Reset();
        Input.Reset();
        Camera.all.Clear();
        SpriteOrder.Reset();
        DrawLayers.Reset();
        UI.Canvas.ResetRegistry();
        UI.Label.ResetTextScale();
        UI.EventSystem.Reset();
        UI.FocusNavigator.Reset();
        Audio.Reset(audio);
        UrlOpener.Reset(recordUrls);
    }
}
