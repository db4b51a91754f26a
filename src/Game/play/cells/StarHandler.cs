/// <summary>A star: the landing skips to the next level; the star itself just vanishes.</summary>
public class StarHandler : AbstractCell
{
    public override void Collect() => Vanish();
}
