/// <summary>A life. Its fireball comes with the fireball effect; until then collecting removes it.</summary>
public class LiveHandler : AbstractCell
{
    public override void Collect() => Destroy(GameObject);
}
