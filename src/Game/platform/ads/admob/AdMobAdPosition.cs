/// <summary>Where a banner sits on the screen.</summary>
public enum AdMobAdPosition
{
    Top,
    Bottom,
}
