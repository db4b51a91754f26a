using System.Numerics;
using Frostclimb.Engine;

/// <summary>Flies the splinters of a crystal to the score display and removes them there; without a display they vanish at once.</summary>
public class SplintersToScoreFX : Component
{
    public Vector3 oldPosition;
    public Vector3 newPosition;
    public float timeToPosition = 0.6f;

    protected override void Start()
    {
        var display = GameObject.FindFirstObjectByType<IScoreDisplay>();
        if (display == null)
        {
            Destroy(GameObject);
            return;
        }
        oldPosition = Transform.Position;
        newPosition = display.WorldPosition;
        RunCoroutine(Tools.ToPosition(Transform, newPosition, timeToPosition, () => Destroy(GameObject)));
    }
}
