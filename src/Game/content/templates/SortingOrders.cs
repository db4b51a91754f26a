/// <summary>
/// Drawing layers of the game world, back to front. Crystals sort themselves by their place on
/// the screen (between about −1100 and 1920), so the ground sits well below and the effects
/// well above that range.
/// </summary>
public static class SortingOrders
{
    public const int Background = -10000;
    public const int BackgroundFade = -9999;
    public const int Ground = -5000;
    public const int Item = 0;
    public const int Splinters = 3000;
    public const int Burst = 3500;
    public const int DeathLine = 4500;
    public const int Fireball = 5000;
    public const int FireballExplosion = 5100;
}
