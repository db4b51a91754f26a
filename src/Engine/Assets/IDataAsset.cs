namespace Frostclimb.Engine;

/// <summary>A data asset that wants to finish its set-up once it has been read.</summary>
public interface IDataAsset
{
    void OnLoaded();
}
