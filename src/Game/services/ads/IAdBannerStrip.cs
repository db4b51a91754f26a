/// <summary>A banner as the overlay draws it: a strip across the window.</summary>
internal interface IAdBannerStrip
{
    string Network { get; }

    /// <summary>Height over width of the strip.</summary>
    float Aspect { get; }

    bool AtTop { get; }

    void Clicked();
}
