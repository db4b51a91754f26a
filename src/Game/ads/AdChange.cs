using ru.tarnwick.change_dispathcher;

/// <summary>One advertising event, as a pooled change record.</summary>
public class AdChange : ChangeObject
{
    public AdType? adType;
    public AdNetworkType? adNetwork;
    public string adId = "";

    /// <summary>A pooled copy, for keeping past the end of the dispatch that delivered this one.</summary>
    public AdChange Clone()
    {
        var copy = ChangeDispatcher<AdChange>.GetChange();
        copy.adId = adId;
        copy.adNetwork = adNetwork;
        copy.adType = adType;
        copy.type = type;
        return copy;
    }

    protected override void executeClear()
    {
        adType = null;
    }
}
