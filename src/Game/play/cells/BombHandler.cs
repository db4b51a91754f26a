/// <summary>A bomb. Its explosion comes with the bomb's effects; until then collecting removes it.</summary>
public class BombHandler : AbstractCell
{
    public override void Collect() => Destroy(GameObject);
}
