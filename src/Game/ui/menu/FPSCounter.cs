using System.Collections;
using System.Globalization;
using Frostclimb.Engine.UI;

/// <summary>A tester's frame counter: shows the frames of each second, in every scene from its creation on.</summary>
public class FPSCounter : Component
{
    public Label fpsText = null!;
    public int count;

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        StartCoroutine(Count());
    }

    private IEnumerator Count()
    {
        float windowEnd = Time.Elapsed + 1f;
        while (true)
        {
            if (Time.Elapsed > windowEnd)
            {
                fpsText.Text = LOC._("FPS: ") + (count - 1).ToString(CultureInfo.InvariantCulture);
                count = 0;
                windowEnd = Time.Elapsed + 1f;
            }
            count++;
            yield return null;
        }
    }
}
