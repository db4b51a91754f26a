namespace Frostclimb.Engine;

/// <summary>
/// A part of an instance from a pool that outlives scene loads (<see cref="TemplatePool.Lasting"/>):
/// told when the instance is handed out in a scene after the one it last served, before it is
/// switched on, so it can let go of that scene's objects and find the new scene's.
/// </summary>
public interface IEntersScenes
{
    void EnterScene();
}
