using ru.tarnwick.utils;

namespace ru.tarnwick.change_dispathcher;

/// <summary>The kind under which a change record is dispatched.</summary>
public class ChangeType : StringEnum
{
    public ChangeType(string val) : base(val)
    {
    }
}
