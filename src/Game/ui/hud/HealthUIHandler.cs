using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// The hearts of the health bar. One heart per unit of health up to <see cref="MaxHearts"/>;
/// above that the hearts stand for shares of the maximum, and any health left shows at least
/// one full heart, so the piece's "alive or not" always reads at a glance.
/// </summary>
public class HealthUIHandler : Component
{
    /// <summary>More hearts than this would not fit the top bar (and the piece's maximum is huge).</summary>
    public const int MaxHearts = 5;

    public HealthData? healthData;
    public Template? prefab;
    public RectTransform? root;
    public List<LiveElement> elements = new();
    /// <summary>Distance between the centres of neighbouring hearts, in layout units.</summary>
    public float spacing = 80f;

    protected override void Start()
    {
        healthData = Toolbox.Instance?.GetBind<HealthData>();
        if (healthData == null) return;
        healthData.MaxHealth.OnChange += SetMaxHealth;
        healthData.Health.OnChange += SetLiveBar;
    }

    protected override void OnDestroy()
    {
        if (healthData == null) return;
        healthData.MaxHealth.OnChange -= SetMaxHealth;
        healthData.Health.OnChange -= SetLiveBar;
    }

    public void SetMaxHealth(int max)
    {
        if (prefab == null) return;
        // The hearts are kept from run to run, as the field's cells are.
        var hearts = TemplatePool.Lasting(prefab);
        foreach (var heart in elements)
            if (heart.Exists()) hearts.Release(heart.GameObject);
        elements.Clear();
        int count = Math.Clamp(max, 0, MaxHearts);
        for (int i = 0; i < count; i++)
        {
            var heart = hearts.Spawn(root?.Transform);
            var rect = heart.GetComponent<RectTransform>();
            if (rect != null) rect.AnchoredPosition = new Vector2(i * spacing, 0);
            var element = heart.GetComponent<LiveElement>();
            if (element != null) elements.Add(element);
        }
        SetLiveBar(healthData?.Health.Value ?? 0);
    }

    public void SetLiveBar(int value)
    {
        foreach (var heart in elements) heart.SetEnable(false);
        int full = FullHearts(value, healthData?.MaxHealth.Value ?? 0, elements.Count);
        for (int i = 0; i < full; i++) elements[i].SetEnable(true);
    }

    /// <summary>How many of <paramref name="hearts"/> hearts are full at a health of <paramref name="value"/> out of <paramref name="max"/>.</summary>
    public static int FullHearts(int value, int max, int hearts)
    {
        if (value <= 0 || hearts <= 0) return 0;
        if (max <= hearts) return Math.Min(value, hearts);
        // Rounded up, so a sliver of health still shows a heart.
        return (int)Math.Min(hearts, ((long)value * hearts + max - 1) / max);
    }
}
