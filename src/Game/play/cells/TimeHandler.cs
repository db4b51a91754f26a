/// <summary>A clock: the landing slows the scrolling; the clock itself just vanishes.</summary>
public class TimeHandler : AbstractCell
{
    public override void Collect() => Vanish();
}
