using Frostclimb.Engine;

/// <summary>The main menu's way into a run until its play button exists: Space, Enter or a click loads the game.</summary>
public class MenuPlayShortcut : Component
{
    private bool requested;

    protected override void Update()
    {
        if (requested) return;
        if (!Input.GetKeyDown(Key.Space) && !Input.GetKeyDown(Key.Enter) && !Input.GetMouseButtonDown(0)) return;
        requested = true;
        SceneManager.LoadScene(SceneNames.Game);
    }
}
