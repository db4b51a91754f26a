/// <summary>A sound id (matched without regard to letter case) and its variants.</summary>
public class SoundItemObject
{
    public string Name = "";
    public List<SoundItem>? Items;
}
