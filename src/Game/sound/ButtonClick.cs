/*
 * Start subscribes PlaySound to the clicks of the button beside it, and OnDestroy ends that
 * subscription.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Gives the button on its object a click sound.</summary>
public class ButtonClick : Component
{
    /// <summary>
    /// Matched against the sound ids ignoring letter case; an unknown id plays nothing.
    /// </summary>
    public string soundName = "Click";
    public SoundManager? sound;
    public Button? button;

    protected override void Start()
    {
        sound = Toolbox.GetManager<SoundManager>();
        button = GetComponent<Button>();
        button?.OnClick.AddListener(PlaySound);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(PlaySound);

    public void PlaySound() => sound?.Play(soundName);
}
