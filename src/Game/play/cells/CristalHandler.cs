/// <summary>An ice crystal. Its crush animation, splinters and the laser-line rule come with the crystal's effects; until then collecting removes it.</summary>
public class CristalHandler : AbstractCell
{
    public override void Collect() => Destroy(GameObject);
}
