using Frostclimb.Engine;

/// <summary>One heart of the health bar: its full part shows when the heart is full.</summary>
public class LiveElement : Component
{
    public GameObject? fullElement;

    public void SetEnable(bool isEnable) => fullElement?.SetActive(isEnable);
}
