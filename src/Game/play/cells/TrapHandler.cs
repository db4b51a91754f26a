/// <summary>A trap: the landing raises the laser line; the trap itself just vanishes.</summary>
public class TrapHandler : AbstractCell
{
    public override void Collect() => Vanish();
}
