using ru.tarnwick.change_dispathcher;

/// <summary>What happened to an advertisement.</summary>
public class AdChangeType : ChangeType
{
    /// <summary>It started showing.</summary>
    public static readonly AdChangeType SHOW = new("SHOW");

    /// <summary>The player clicked it or left the application through it.</summary>
    public static readonly AdChangeType CLICK = new("CLICK");

    public static readonly AdChangeType CLOSE = new("CLOSE");

    /// <summary>It failed to load.</summary>
    public static readonly AdChangeType ERROR = new("ERROR");

    /// <summary>The player earned the reward of a rewarded advertisement.</summary>
    public static readonly AdChangeType REWARD = new("REWARD");

    public AdChangeType(string val) : base(val)
    {
    }
}
