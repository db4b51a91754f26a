using ru.tarnwick.utils;

/// <summary>Names shared by several components; the first two are save keys.</summary>
public class VariableName : StringEnum
{
    public static readonly VariableName DeathInLevelMax = new(SaveKeys.DeathInLevelMax);
    public static readonly VariableName OldSoftCoinsValue = new(SaveKeys.OldSoftCoinsValue);
    public static readonly VariableName MyGroup = new("MyGroup");

    public VariableName(string val) : base(val)
    {
    }
}
