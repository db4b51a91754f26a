/// <summary>One entry of the saved profile.</summary>
public interface ISaveItem
{
    string Key { get; set; }
}
