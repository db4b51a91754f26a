using Frostclimb.Engine;

/// <summary>
/// What stands on each item cell: the item's own component and, for the crystal and the bomb,
/// the effect object their animation plays on (inactive until it is needed).
/// </summary>
public static class ItemTemplates
{
    /// <summary>Builds the item's parts on its object (which already shows its picture) and returns the item.</summary>
    public delegate AbstractCell Dresser(GameObject item);

    public static Dresser Cristal()
    {
        var variants = new List<Sprite>();
        for (int i = 0; i < 3; i++)
        {
            var sprite = Assets.LoadSprite("Game/Crystal_" + i);
            if (sprite != null) variants.Add(sprite);
        }
        var crush = EffectClips.CrystalCrush();
        var splinters = Assets.LoadTemplate(EffectTemplates.Splinters);
        return item =>
        {
            // Crystals stand taller than their cell, so the lower ones must draw in front.
            item.AddComponent(new SortingSprite { flip = true });
            var fx = AddEffect(item, "CrushFx", crush);
            return item.AddComponent(new CristalHandler { destroyFx = fx, splinters = splinters, spriteVariants = variants });
        };
    }

    public static Dresser Bomb()
    {
        var explode = EffectClips.BombExplosion();
        return item =>
        {
            var fx = AddEffect(item, "ExplosionFx", explode);
            return item.AddComponent(new BombHandler { anim = fx, animCallbacker = fx.GetComponent<AnimCallbacker>() });
        };
    }

    public static Dresser Life()
    {
        var fireball = Assets.LoadTemplate(EffectTemplates.Fireball);
        return item => item.AddComponent(new LiveHandler { fireBall = fireball });
    }

    public static Dresser Gold()
    {
        var flight = Assets.LoadTemplate(EffectTemplates.GoldFlight);
        return item => item.AddComponent(new GoldHandler { flight = flight });
    }

    public static Dresser Plain<T>() where T : AbstractCell, new() => item => item.AddComponent(new T());

    // An inactive child that plays its one animation when switched on and reports the end.
    private static GameObject AddEffect(GameObject item, string name, AnimationClip clip)
    {
        var fx = new GameObject(name);
        fx.Transform.SetParent(item.Transform, worldPositionStays: false);
        fx.AddComponent(new SpriteRenderer { SortingOrder = SortingOrders.Burst });
        fx.AddComponent(new Animator { DefaultState = clip.Name }).AddState(clip);
        fx.AddComponent(new AnimCallbacker());
        fx.SetActive(false);
        return fx;
    }
}
